namespace Quillon.Engine.RaylibBackend;

/// <summary>
/// When one windowed frame began, when the engine had drawn it and when it was presented, as
/// <see cref="System.Diagnostics.Stopwatch"/> timestamps. Presenting includes the wait for the frame-rate
/// target, so <see cref="Drawn"/> − <see cref="Start"/> is the frame's work. <see cref="ScreenRead"/> is
/// true when the frame's pixels were read back for a capture, work a player's frame never has.
/// </summary>
public readonly record struct FrameTimes(long Start, long Drawn, long End, bool ScreenRead = false);
