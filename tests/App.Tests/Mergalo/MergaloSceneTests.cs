/*
 * Plays one tap in the real scene and the same tap in the bare rules, and expects equal grids,
 * scores and lives.
 */
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

public sealed class MergaloSceneTests
{
    private const string Fixture = "1 2 1 2 1/2 4 5 4 2/1 3 2 3 1/2 4 5 4 2/1 2 1 2 1";

    [Fact]
    public void A_tap_plays_the_same_cycle_as_the_rules()
    {
        var random = new Random(7);
        // Both sides read the same 200 numbers from 1 to 5, so their refills match.
        var refills = Enumerable.Range(0, 200).Select(_ => random.Next(1, 6)).ToArray();
        using var game = MergaloGame.Normal(Fixture, draws: refills);
        var run = new MergaloRun(new MergaloLevelData(), MergaloGrid.Parse(Fixture));
        var expected = run.Tap(12, Draws.Script(refills));

        game.TapAndSettle(12);

        Assert.Equal(run.Grid.ToString(), game.Grid);
        Assert.Equal(game.Grid, game.Shown);
        Assert.Equal(run.Score.Score, game.Score.Score.Score);
        Assert.Equal(run.Lives.Lives, game.Lives.Lives);
        // Guards against a tap that merges nothing, which would make the comparison too easy.
        Assert.NotEmpty(expected.Merges);
        Assert.True(game.GridPresenter.IsGridInteractable);
    }
}
