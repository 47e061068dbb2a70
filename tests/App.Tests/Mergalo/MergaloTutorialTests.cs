/*
 * Plays the tutorial's script against the merger the way a player would, then checks which level
 * the save file selects. Each step runs in a fixed order: tap, find the group, start the flights,
 * take the points, land, plan the fall, advance the script, refill. The script's cell is read
 * before the tap and again after the advance, while the refill takes its numbers from the script.
 */
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

public class MergaloTutorialTests
{
    [Fact]
    public void The_scripted_play_makes_one_merge_per_step_and_ends_with_the_last_dropped_number()
    {
        var data = new MergaloTutorialData();
        var script = data.NewScript();
        var merger = new MergaloBoxMerger(MergaloGrid.Parse(data.grid));
        // The grid has 25 cells. With no group ready at the start, each merge below is owed to its
        // scripted tap.
        Assert.All(Enumerable.Range(0, 25), c => Assert.False(merger.FindGroup(c).CanMerge, $"cell {c} can merge before any tap"));
        Assert.Equal(5, script.CellToTap);

        var points = new List<int>();
        for (var step = 0; step <= MergaloTutorialScript.LastStep; step++)
        {
            Assert.False(script.IsFinished);
            var cell = script.CellToTap;
            merger.Tap(cell);
            var group = merger.FindGroup(cell);
            Assert.True(group.CanMerge, $"step {step}: the tap on cell {cell} merges nothing");
            merger.StartFlights(group);
            points.Add(merger.Points(group));
            merger.Land(group);
            var fall = merger.PlanFall(group);

            // The hand moves on while the boxes still stand where they were: the next box to tap must not move.
            var moved = script.AdvanceStep();
            Assert.Equal(step < MergaloTutorialScript.LastStep, moved);
            if (moved)
            {
                Assert.DoesNotContain(script.CellToTap, group.Cells.Append(cell));
                // A box that falls would leave the cell the hand already points to, so the next
                // cell may not be the start of a fall.
                Assert.DoesNotContain(fall.Falls, f => f.From == script.CellToTap);
            }

            merger.Refill(group, fall, script.NextSpawnNumber);
            // A cascade would add a second merge to the step; three steps must give exactly three
            // scores.
            Assert.Null(merger.FindCascadeTarget(fall.TargetCellAfter));
        }

        Assert.True(script.IsFinished);
        Assert.Equal([6, 12, 15], points);
        Assert.Equal(2, script.TutorialTextIndexToEnable);
        Assert.Throws<InvalidOperationException>(() => script.NextSpawnNumber());
    }

    [Fact]
    public void The_tutorial_plays_until_its_done_key_is_written_and_never_again()
    {
        using var host = new HeadlessHost();
        var key = AppSettings.Current.MergaloCipherKey;
        // Looks the key up in the save on each call, so the second call sees the value written in
        // between.
        MergaloLevelInformation Level() => MergaloStorageKeys.LevelFor(SaveSystem.IsThisGameHasGameSave("m.g.val.tut"));

        Assert.Equal(MergaloLevelInformation.TutorialLevel, Level());
        SaveSystem.SaveValue(MergaloStorageKeys.TutorialDoneValue, MergaloStorageKeys.TutorialDone, key);

        Assert.Equal(MergaloLevelInformation.NormalLevel, Level());
        Assert.Equal(0, SaveSystem.LoadValue("m.g.val.tut", "$!$!PeakTally$!7"));
        Assert.Equal("{m.g.val.high}", MergaloStorageKeys.HighScore);
    }
}
