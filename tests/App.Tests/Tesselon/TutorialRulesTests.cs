/*
 * Checks the tutorial's rules without a scene, on small puzzles built from text frames and on
 * plain level data. The cases cover where the hand points, how far along its path it is at a given
 * time, and what a win or a snap does in and out of the tutorial mode.
 */
using System.Numerics;
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

public class TutorialRulesTests
{
    [Theory]
    [InlineData("o", 0.95f)]
    [InlineData("o/ o/o", 0.95f)]
    [InlineData("o/ o/o/ o", 1f)]
    public void The_hand_aims_at_the_first_cell_of_a_small_shard_and_inside_a_larger_one(string frameText, float length)
    {
        var puzzle = PuzzleFixture.Build(frameText, 1, 0);
        var shard = puzzle.ListOfShards[0];
        var cells = shard.ListOfHexagonsUsed.Select(c => c.WorldPosition).ToList();

        var (point, pingPong) = TesselonTutorialRules.GetCenterPosition(shard);

        Assert.Equal(length, pingPong);
        // Up to three cells, the first cell is the target. Beyond that the sum is divided by one
        // more than the count, so four cells are summed and divided by five, which is not their
        // plain average.
        var expected = cells.Count <= 3 ? cells[0] : cells.Aggregate(Vector2.Zero, (s, c) => s + c) / (cells.Count + 1);
        Assert.Equal(expected, point);
    }

    /// <summary>
    /// Progress is half the time, reflected at the length: 3 seconds gives 1.5, which turns back at
    /// 1 to 0.5, and 3.8 seconds gives 1.9, a full trip out and back over 0.95.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(3f, 1f, 0.5f)]
    [InlineData(4f, 1f, 0f)]
    [InlineData(1.9f, 0.95f, 0.95f)]
    [InlineData(3.8f, 0.95f, 0f)]
    public void The_hand_goes_out_in_two_seconds_and_turns_at_the_ping_pong_length(float time, float length, float progress) =>
        Assert.Equal(progress, TesselonTutorialRules.HandProgress(time, length), 4);

    [Fact]
    public void Winning_the_tutorial_switches_to_the_first_real_mode_and_no_other_mode()
    {
        // Separate instances, so the switch does not touch the shared level data that scene tests
        // use.
        var tutorial = new TesselonLevelData { shardMode = ShardMode.Tutorial };
        var other = new TesselonLevelData { shardMode = ShardMode.Shard9To10 };

        Assert.True(TesselonTutorialRules.SwitchFromTutorialToShard3To6Mode(tutorial));
        Assert.False(TesselonTutorialRules.SwitchFromTutorialToShard3To6Mode(other));

        Assert.Equal(ShardMode.Shard3To6, tutorial.shardMode);
        Assert.Equal(ShardMode.Shard9To10, other.shardMode);
    }

    [Fact]
    public void Outside_the_tutorial_a_snap_moves_nothing_on()
    {
        var puzzle = PuzzleFixture.Build("o o o", 3, 0, 0, 0);
        var rules = new TesselonTutorialRules();

        // Null means no turn was started: every shard stays draggable and the counter stays at
        // zero.
        Assert.Null(rules.CallSetTutorialValuesMethod(ShardMode.Shard3To6, puzzle, new TesselonHintRules(puzzle.ListOfShards)));
        Assert.All(puzzle.ListOfShards, s => Assert.True(s.IsDraggable));
        Assert.Equal(0, rules.TutorialShardsCounter);
    }
}
