namespace Quillon.Desktop;

/// <summary>
/// One frame of a frame log: its index, when it began (milliseconds since the process started), its
/// work and its whole time in milliseconds, and whether its pixels were read back (a capture).
/// </summary>
public readonly record struct LoggedFrame(int Index, double Start, double Work, double Whole, bool Captured);
