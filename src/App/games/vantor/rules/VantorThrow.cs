namespace Quillon.Games.Vantor;

/// <summary>
/// One thrown arrow: its number in the level (from 1), its kind (0 to 2), the arrows left after it,
/// the queue picture the top bar shows from now on, and whether it was the last arrow.
/// </summary>
public readonly record struct VantorThrow(int ArrowId, int Kind, int ArrowsLeft, VantorQueuePicture ShownPicture, bool WasLast);
