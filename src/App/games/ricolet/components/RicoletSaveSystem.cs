using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// Reads the run from "/rSave.json" in its creation hook (into the level data and the spawner's list of
/// saved objects), and writes the level data and the field back on request. A missing or damaged file
/// is a new run (see <see cref="RicoletSaveFile"/>).
/// </summary>
public sealed class RicoletSaveSystem : Component
{
    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public SpawnShapesSystem _spawnShapesSystem = null!;

    private RicoletSaveFile _file = null!;

    protected override void Awake()
    {
        _file = RicoletSaveFile.ForRunningApp();
        LoadData();
    }

    public void SaveData()
    {
        var field = new List<ShapeItem>();
        foreach (var o in _spawnShapesSystem.ListOfSpawnedShapes)
        {
            if (!EngineObject.IsAlive(o)) continue;
            var shape = o.GetComponent<SingleShape>();
            field.Add(ShapeItem.Of(o.Name, o.Tag, shape?.ShapeIndex ?? 0, shape?.AmountToDestory ?? 0,
                o.Transform.Position, o.Transform.LocalScale, o.Transform.Rotation));
        }
        _file.Save(_ricoletLevelData.ToPlayerData(field));
    }

    public void LoadData()
    {
        var read = _file.Load(_ricoletLevelData.listOfShapeTemplates.Count);
        if (read is null)
        {
            LoadDefaultData();
            return;
        }
        _ricoletLevelData.ApplyPlayerData(read);
        _spawnShapesSystem.ListOfShapeItems = read.ListOfSpawnedShapeItems.Select(i => i.CopyForRebuild()).ToList();
    }

    public void LoadDefaultData() => _ricoletLevelData.LoadDefaultData();

    public void ResetDataToDefault()
    {
        LoadDefaultData();
        SaveData();
    }

    /// <summary>A saved entry's place and turn as the flat scene keeps them.</summary>
    public static (Vector2 Position, Vector2 Scale, float Angle) Pose(ShapeItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return (new Vector2(item.ShapePosition.X, item.ShapePosition.Y), new Vector2(item.ShapeScale.X, item.ShapeScale.Y), item.ZAngle);
    }
}
