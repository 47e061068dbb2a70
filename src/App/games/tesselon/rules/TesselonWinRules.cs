namespace Quillon.Games.Tesselon;

/// <summary>
/// Counts the placed shards and declares the win, once: when every shard is on its own place, or when
/// every shard lies somewhere on the frame. A change of the anywhere count is checked only when it then
/// differs from the own-place count, so a shard put on its own place for the first time (both counts
/// change, own place first) checks once. There is no way to lose.
/// </summary>
public sealed class TesselonWinRules
{
    /// <summary>Shards on their own place.</summary>
    public int CurrentNumberOfShardsOnGrid { get; private set; }

    /// <summary>Shards anywhere on the frame.</summary>
    public int CurrentNumberOfShardsOnGridWithoutRestrictions { get; private set; }

    public int MaximumNumberOfShards { get; private set; }

    public bool HasWon { get; private set; }

    public void SetTheMaximumNumberOfShards(int numberOfShards) => MaximumNumberOfShards = numberOfShards;

    /// <summary>A shard came onto (true) or left (false) its own place; true when this declares the win.</summary>
    public bool IncrementDecrementTheNumberOfShardsOnGrid(bool cameOn)
    {
        CurrentNumberOfShardsOnGrid += cameOn ? 1 : -1;
        return CheckIfGameWon();
    }

    /// <summary>A shard came onto (true) or left (false) the frame; true when this declares the win.</summary>
    public bool IncrementDecrementNumberWithoutRestrictions(bool cameOn)
    {
        CurrentNumberOfShardsOnGridWithoutRestrictions += cameOn ? 1 : -1;
        return CurrentNumberOfShardsOnGridWithoutRestrictions != CurrentNumberOfShardsOnGrid && CheckIfGameWon();
    }

    /// <summary>Feeds one placement event; true when it declares the win.</summary>
    public bool Apply(PlacementEvent placement) => placement.Kind switch
    {
        PlacementEventKind.OwnPlace => IncrementDecrementTheNumberOfShardsOnGrid(placement.Value),
        PlacementEventKind.Frame => IncrementDecrementNumberWithoutRestrictions(placement.Value),
        _ => false,
    };

    private bool CheckIfGameWon()
    {
        if (HasWon) return false;
        HasWon = CurrentNumberOfShardsOnGrid == MaximumNumberOfShards
            || CurrentNumberOfShardsOnGridWithoutRestrictions == MaximumNumberOfShards;
        return HasWon;
    }
}
