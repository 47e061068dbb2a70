namespace Quillon.Games.Tesselon;

/// <summary>What letting go of a shard did.</summary>
/// <param name="Shard">The shard let go of, or null when nothing was held.</param>
/// <param name="Snapped">The shard snapped onto the frame; otherwise it went back to the tray.</param>
/// <param name="Events">The shard's placement events, in the order its record raises them.</param>
public sealed record ReleaseResult(Shard? Shard, bool Snapped, IReadOnlyList<PlacementEvent> Events)
{
    public static ReleaseResult Nothing { get; } = new(null, false, Array.Empty<PlacementEvent>());
}
