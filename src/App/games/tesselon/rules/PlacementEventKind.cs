namespace Quillon.Games.Tesselon;

/// <summary>What a release did to a shard's placement, one kind per event of the shard's record.</summary>
public enum PlacementEventKind
{
    /// <summary>The shard came onto (true) or left (false) its own place.</summary>
    OwnPlace,

    /// <summary>The shard came onto (true) or left (false) the frame, anywhere.</summary>
    Frame,

    /// <summary>Every snap and every return to the tray.</summary>
    SnappedOrReturned,

    /// <summary>A snap left the shard on its own place.</summary>
    SnappedOnOwnPlace,
}
