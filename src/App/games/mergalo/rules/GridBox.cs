namespace Quillon.Games.Mergalo;

/// <summary>
/// One box of the grid: the number it shows, its 1-based colour number and the descriptive object name
/// the merge code gives it (saved and restored, read by nothing).
/// </summary>
public readonly record struct GridBox(int Number, int ColorNumber, string Name);
