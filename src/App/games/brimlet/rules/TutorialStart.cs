namespace Quillon.Games.Brimlet;

/// <summary>
/// How a tutorial level opens: the hint text (shown on its background), the non-empty glass that may
/// not be touched yet and the one the hand points at, by index into the non-empty glasses.
/// </summary>
public sealed record TutorialStart(string HintText, int? LockedGlass, int? HandGlass);
