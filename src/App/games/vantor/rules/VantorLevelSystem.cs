namespace Quillon.Games.Vantor;

/// <summary>
/// The level being played: read from the store when a scene loads (level 1 when nothing is stored,
/// and nothing is written), turned into the level's values, and stored one higher when the level is won.
/// </summary>
public sealed class VantorLevelSystem
{
    private readonly ArrowLevelData _data;
    private readonly VantorSaves _saves;

    public VantorLevelSystem(ArrowLevelData data, VantorSaves saves)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(saves);
        _data = data;
        _saves = saves;
    }

    /// <summary>The scene's load: the stored level and all of its values into the level data.</summary>
    public void ComputeLevelValues(Random random) => VantorLevelRules.Apply(_data, _saves.LoadLevel(), random);

    /// <summary>A won level: the next level is stored (level 10000 stays 10000).</summary>
    public void IncrementLevel()
    {
        _data.currentLevel = VantorLevelRules.IncrementLevel(_data.currentLevel);
        _saves.StoreLevel(_data.currentLevel);
    }

    public void DefaultLevelValue() => _data.currentLevel = VantorSaveKeys.FirstLevel;
}
