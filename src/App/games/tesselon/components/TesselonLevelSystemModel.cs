using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon;

/// <summary>
/// Reads the chosen mode's stored level in its creation hook, writes the level's values (level, shards,
/// obstacles, pieces) before the frame grows and the camera is sized, shows the caption, and on a win
/// stores the next level under the mode's key.
/// </summary>
public sealed class TesselonLevelSystemModel : Component
{
    public TesselonLevelData _tesselonLevelData = TesselonLevelData.Shared;
    public HexagonGridData _hexagonGridData = HexagonGridData.Shared;
    public TesselonLevelSystemPresenter _tesselonLevelSystemPresenter = null!;

    protected override void Awake()
    {
        Own(() => TesselonWinLossModel.OnGameWonDetected += IncrementLevel, () => TesselonWinLossModel.OnGameWonDetected -= IncrementLevel);
        FigureWhatShardMode(_tesselonLevelData.shardMode);
    }

    public void FigureWhatShardMode(ShardMode mode)
    {
        var values = TesselonLevelRules.FigureWhatShardMode(mode, TesselonLevelProgress.GetLevelValue(mode), new SystemRandomSource(RandomSource.Generator));
        TesselonLevelRules.Apply(values, _tesselonLevelData, _hexagonGridData);
        _tesselonLevelSystemPresenter.SetLevelTextOnUI(_tesselonLevelData.level);
    }

    public void IncrementLevel(bool unused) => TesselonLevelProgress.IncrementLevel(_tesselonLevelData);
}
