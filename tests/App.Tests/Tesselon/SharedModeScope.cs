namespace Quillon.App.Tests.Tesselon;

/// <summary>Sets the puzzle's shared mode for a test and puts the earlier one back: the mode outlives scenes and harnesses.</summary>
internal sealed class SharedModeScope : IDisposable
{
    private readonly ShardMode _previous = TesselonLevelData.Shared.shardMode;

    public SharedModeScope(ShardMode mode) => TesselonLevelData.Shared.shardMode = mode;

    public void Dispose() => TesselonLevelData.Shared.shardMode = _previous;
}
