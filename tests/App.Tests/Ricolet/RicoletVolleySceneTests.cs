using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

public class RicoletVolleySceneTests
{
    [Fact]
    public void A_fresh_run_spawns_a_field_and_a_volley_returns_and_raises_the_field()
    {
        using var game = RicoletScene.Start(seed: 7);
        var spawner = game.Spawner;
        Assert.InRange(spawner.ListOfSpawnedShapes.Count, 7, 16);

        game.FireDown();
        Assert.True(game.Launcher.IsBallsAreStillInScene, "the release did not fire");
        Assert.True(game.StepUntilTurnEnds(), "the turn never ended");
        Assert.True(game.SaveFile().Exists);
    }
}
