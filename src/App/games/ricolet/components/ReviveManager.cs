/*
 * Clears the upper part of the field when the watch-ad button's event fires, then saves and raises
 * OnRevived. The order matters: the save writes out the spawner's shape list, so the removed
 * objects must have left it first, and listeners of OnRevived run against the reduced field.
 */
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>The revive: every object at or above two thirds of the line goes, the field is saved, and <see cref="OnRevived"/> runs the end-of-turn check.</summary>
public sealed class ReviveManager : Component
{
    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public RicoletSaveSystem _ricoletSaveSystem = null!;
    public SpawnShapesSystem _spawnShapesSystem = null!;

    public static event Action? OnRevived;

    protected override void Awake() =>
        Own(() => RicoletWinLossPresenter.OnWatchAdButtonClicked += RicoletWinLossPresenter_OnWatchAdButtonClicked,
            () => RicoletWinLossPresenter.OnWatchAdButtonClicked -= RicoletWinLossPresenter_OnWatchAdButtonClicked);

    public void RicoletWinLossPresenter_OnWatchAdButtonClicked()
    {
        var threshold = RicoletEndOfTurn.WarningThreshold(_ricoletLevelData.constYValueToCheckOnGameOver);
        // Copied to a list first, since the removal below changes ListOfSpawnedShapes, which must
        // not happen while it is being enumerated.
        var near = _spawnShapesSystem.ListOfSpawnedShapes.Where(o => EngineObject.IsAlive(o) && o.Transform.Position.Y >= threshold).ToList();
        RemoveAllNearbyShapes(near);
        _ricoletSaveSystem.SaveData();
        OnRevived?.Invoke();
    }

    public void RemoveAllNearbyShapes(List<GameObject> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var o in objects)
        {
            if (_spawnShapesSystem.ListOfSpawnedShapes.Remove(o)) Destroy(o);
            // An extra power is tracked in a second list too; its tweens are killed so that none
            // keeps driving a destroyed transform.
            if (o.GetComponent<SingleExtraPower>() is { } power && _spawnShapesSystem.ListOfSpawnedExtraPowers.Remove(power))
            {
                Tweens.Kill(o.Transform);
                Destroy(o);
            }
        }
    }
}
