namespace Quillon.Games.Tesselon;

/// <summary>What a hint did.</summary>
/// <param name="Revealed">The tray index of the shard whose ghost is now shown, or −1 when none could be.</param>
/// <param name="CanStillHint">At least one shard is neither hinted nor on its own place (the hint button stays usable).</param>
public readonly record struct HintResult(int Revealed, bool CanStillHint);
