using Quillon.Engine;
using Quillon.Games.Mergalo;
using static Quillon.Desktop.ShotStep;

namespace Quillon.Desktop;

/// <summary>
/// The box game's shots: the first-play tutorial (the data folder is fresh, so the first entry is the
/// tutorial), a normal level in the middle of a merge, the revive panel and the won panel. The later
/// ones start from a save file written by their first step, then reload the scene.
/// </summary>
public static class MergaloShots
{
    /// <summary>Tapping cell 12 (a 2) makes a 3 between two 3s: the shot catches them flying in over it.</summary>
    private const string MergeGrid = "1 2 1 2 1/2 4 5 4 2/1 3 2 3 1/2 4 5 4 2/1 2 1 2 1";

    /// <summary>Tapping cell 12 (a 2) merges the 3s beside it into a 4; the fall leaves no group unless both new boxes are 3s.</summary>
    private const string CalmGrid = "1 2 3 4 5/3 4 5 1 2/5 3 2 3 4/2 5 1 4 1/4 1 3 5 2";

    public static ShotList List(ScenesData scenes)
    {
        var game = scenes.mergaloGameIndex;
        return new ShotList("mergalo",
        [
            new("tutorial", game, [Wait(1.6f)]),
            new("grid-mid-merge", game, [new StartFrom(game, MergeGrid, _ => { }), Wait(0.6f), TapBox(12), Wait(0.14f)]),
            // Two lives: the extra-life button shows; a tap on cell 0 merges nothing, one more ends the lives.
            new("revive", game, [new StartFrom(game, CalmGrid, l => l.lives = 2), Wait(0.6f), TapBox(0), Wait(0.3f), TapBox(0), Wait(1.2f)]),
            new("level-won", game, [new StartFrom(game, CalmGrid, l => l.score = l.currentScore = 195), Wait(0.6f), TapBox(12), Wait(3.2f)]),
        ]);
    }

    private static ShotStep TapBox(int cell) => Tap<BoxesGenerator>(g => g.ListOfBoxesSpawned[cell]);

    /// <summary>Marks the tutorial done, writes a save file with <see cref="Grid"/> and the run <see cref="Level"/> sets, and loads the scene again.</summary>
    private sealed record StartFrom(int Scene, string Grid, Action<MergaloLevelData> Level) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            SaveSystem.SaveValue(MergaloStorageKeys.TutorialDoneValue, MergaloStorageKeys.TutorialDone, AppSettings.Current.MergaloCipherKey);
            var level = new MergaloLevelData();
            Level(level);
            var grid = MergaloGrid.Parse(Grid);
            if (!MergaloSaveFile.InPrivateFolder(grid.ColorCount).Save(level, MergaloLevelInformation.NormalLevel, grid.Boxes)) return "the save file was not written";
            return driver.Load(Scene) ? null : $"scene {Scene} did not load again";
        }
    }
}
