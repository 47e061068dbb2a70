using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// Reads the run's save file into the run-state asset in its creation hook (before any start hook reads
/// the asset) and keeps the saved grid for the generator; writes the asset and the generator's grid back
/// on <see cref="SaveData"/>. The tutorial neither reads nor writes the file. A missing or damaged file
/// gives the defaults and a fresh grid; a damaged one is kept aside by the file helper.
/// </summary>
public sealed class MergaloSaveSystem : Component
{
    public MergaloBoxData _mergaloBoxData = null!;
    public MergaloLevelData _mergaloLevelData = null!;
    public BoxesGenerator _boxesGenerator = null!;

    private MergaloSaveFile? _file;

    /// <summary>The grid read from the file, or null when a fresh grid is to be dealt.</summary>
    public MergaloGrid? ListOfMergaloBoxes { get; private set; }

    /// <summary>How many times the file was written in this scene.</summary>
    public int WriteCount { get; private set; }

    private bool IsNormalLevel => _mergaloBoxData.mergaloLevelInformation == MergaloLevelInformation.NormalLevel;

    protected override void Awake()
    {
        ListOfMergaloBoxes = null;
        LoadData();
    }

    public void LoadData()
    {
        _file = MergaloSaveFile.InPrivateFolder(_mergaloBoxData.ColorCount);
        ListOfMergaloBoxes = _file.Load(_mergaloLevelData, _mergaloBoxData.mergaloLevelInformation, _mergaloBoxData.ColorCount);
    }

    public void LoadDefaultData() => _mergaloLevelData.LoadDefaultData();

    /// <summary>Writes the run and the grid as it stands now (the boxes of a merge still in it until the refill).</summary>
    public void SaveData()
    {
        if (!IsNormalLevel || _file is null) return;
        if (_file.Save(_mergaloLevelData, _mergaloBoxData.mergaloLevelInformation, _boxesGenerator.SavedBoxes())) WriteCount++;
    }

    /// <summary>A new run (game over, restart): everything but the high score back to the start, no boxes saved.</summary>
    public void ResetData()
    {
        _mergaloLevelData.ResetRun();
        _boxesGenerator.ClearBoxes();
        SaveData();
    }
}
