using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// Decides in its creation hook whether the scene plays the first-play tutorial or a normal level: a
/// normal level once the tutorial-done key exists. Every other component reads the level type after it.
/// </summary>
public sealed class MergaloLevelChecker : Component
{
    public MergaloBoxData _mergaloBoxData = null!;

    protected override void Awake() =>
        _mergaloBoxData.mergaloLevelInformation = MergaloStorageKeys.LevelFor(SaveSystem.IsThisGameHasGameSave(MergaloStorageKeys.TutorialDone));
}
