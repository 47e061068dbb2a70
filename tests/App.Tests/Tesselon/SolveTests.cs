/*
 * Plays whole levels to the win through RulesSession, which passes the release events to the win,
 * hint and tutorial rules. The levels come from the level rules and a fixed seed, or from a small
 * drawn frame where the exact cells matter. The tutorial test also needs a HeadlessHost, because
 * its win writes to the stored preferences.
 */
using Quillon.Engine;
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

public class SolveTests
{
    [Fact]
    public void A_level_is_won_when_its_last_shard_snaps_onto_its_own_place()
    {
        var values = TesselonLevelRules.FigureWhatShardMode(ShardMode.Shard7To8, 1, new ScriptedRandom());
        // The fixed seed makes the grown frame and its cut the same on every run.
        var puzzle = PuzzleFixture.Level(values, ShardMode.Shard7To8, new SystemRandomSource(20240611));
        var session = new RulesSession(puzzle, new TesselonLevelData { level = 1, shardMode = ShardMode.Shard7To8 });
        Assert.Equal(7, puzzle.ListOfShards.Count);

        for (var i = 0; i < puzzle.ListOfShards.Count; i++)
        {
            // Checked before each drop, so a win declared before the seventh shard fails here.
            Assert.Equal(0, session.Wins);
            var result = session.DropOnOwnPlace(puzzle.ListOfShards[i]);
            Assert.True(result.Snapped, $"shard {i} did not snap");
        }

        Assert.Equal(1, session.Wins);
        Assert.Equal(7, session.Win.CurrentNumberOfShardsOnGrid);
        Assert.All(puzzle.Frame.Cells, c => Assert.False(c.IsFree));
        Assert.False(session.Hints.CheckIfAllShardsAreHintingOnGrid());
    }

    [Fact]
    public void Three_shards_all_on_the_frame_win_even_with_two_in_each_others_places()
    {
        var puzzle = PuzzleFixture.Build("o o o", 3, 0, 0, 0);
        var session = new RulesSession(puzzle, new TesselonLevelData { level = 4, shardMode = ShardMode.Shard3To6 });
        var (a, b, c) = (puzzle.ListOfShards[0], puzzle.ListOfShards[1], puzzle.ListOfShards[2]);

        // The two shards trade cells: a takes b's, and b then takes the one a left free.
        session.Drop(a, b.ListOfHexagonsUsed[0].WorldPosition - a.Pieces[0].LocalPosition);
        session.Drop(b, a.ListOfHexagonsUsed[0].WorldPosition - b.Pieces[0].LocalPosition);
        Assert.Equal(0, session.Wins);
        session.DropOnOwnPlace(c);

        Assert.Equal(1, session.Wins);
        // One shard lies on its own place but three lie on the frame, so the unrestricted count is
        // what wins this level.
        Assert.Equal((1, 3), (session.Win.CurrentNumberOfShardsOnGrid, session.Win.CurrentNumberOfShardsOnGridWithoutRestrictions));
    }

    [Fact]
    public void The_tutorial_moves_one_shard_at_a_time_to_the_win_and_stores_that_it_was_done()
    {
        using var host = new HeadlessHost();
        var levelData = new TesselonLevelData { shardMode = ShardMode.Tutorial };
        var values = TesselonLevelRules.FigureWhatShardMode(levelData.shardMode, TesselonLevelProgress.GetLevelValue(levelData.shardMode), new ScriptedRandom());
        TesselonLevelRules.Apply(values, levelData, new HexagonGridData());
        // The tutorial's 12 pieces use camera size 10, so the size 14 corner is scaled to (5.625,
        // 10).
        var puzzle = PuzzleFixture.Level(values, ShardMode.Tutorial, new SystemRandomSource(3), PuzzleFixture.Corner14 * (10f / 14f));
        // OnWon runs before the session switches the mode, so the win is stored under the
        // tutorial's key.
        var session = new RulesSession(puzzle, levelData) { OnWon = TesselonLevelProgress.IncrementLevel };
        Assert.Equal(3, puzzle.ListOfShards.Count);
        Assert.Equal(12, puzzle.Frame.Cells.Count);

        // Adds the first step; each later one is added when a shard snaps onto its own place, so
        // step c exists before shard c is dropped.
        session.StartTutorial();

        for (var c = 0; c < 3; c++)
        {
            var step = session.TutorialSteps[c];
            var shard = puzzle.ListOfShards[c];
            Assert.Equal(c, step.ShardIndex);
            Assert.Equal(c == 0, step.First);
            Assert.Equal(shard.ShardPosition, step.Start);
            Assert.Equal(TesselonTutorialRules.GetCenterPosition(shard).Point, step.End);
            Assert.True(session.Hints.IsShardHinting(c));
            Assert.Equal(new[] { c }, puzzle.ListOfShards.Where(s => s.IsDraggable).Select(s => s.ShardIndex));
            foreach (var other in puzzle.ListOfShards.Where(s => s != shard)) Assert.Null(puzzle.TouchStartedOnPuzzle(other.Pieces[0]));

            Assert.True(session.DropOnOwnPlace(shard).Snapped);
            Assert.False(session.Hints.IsShardHinting(c));
        }

        // The last drop adds no fourth step; by the time its own-place snap is handled, the win
        // has already moved the mode on.
        Assert.Equal(3, session.TutorialSteps.Count);
        Assert.Equal(1, session.Wins);
        Assert.Equal(ShardMode.Shard3To6, levelData.shardMode);
        Assert.Equal(1, SaveSystem.LoadValue(GameEntry.TesselonTutorialKey, "!$!SixMosaic!7$!"));
        // Read under the next mode's key, where nothing is stored, so this is that mode's starting
        // level and not the tutorial's stored 1.
        Assert.Equal(1, TesselonLevelProgress.GetLevelValue(levelData.shardMode));
    }
}
