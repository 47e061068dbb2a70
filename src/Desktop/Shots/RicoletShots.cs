using System.Numerics;
using Quillon.Engine;
using static Quillon.Desktop.ShotStep;

namespace Quillon.Desktop;

/// <summary>The ball-launching shots: the launcher aiming with its dots, a volley in flight, the won panel, the revive offered at the line, the pause card.</summary>
public static class RicoletShots
{
    public static ShotList List(ScenesData scenes)
    {
        var game = scenes.ricoletGameIndex;
        return new ShotList("ricolet",
        [
            new("aiming", game, [Wait(0.3f), new AimAt(new Vector2(-1.2f, -2.4f)), Wait(0.3f)]),
            new("volley-in-flight", game, [Wait(0.3f), new LauncherOf(9, 3), Drag(new Vector2(0.5f, 0.5f), new Vector2(0.62f, 0.3f), 0.2f), Wait(1.1f)]),
            // A score at the milestone, then the key B ends the turn: the won panel opens 1 s later.
            new("won-panel", game, [Wait(0.3f), new ReachMilestone(), Press(Key.B), Wait(1.8f)]),
            // A shape one step below the line, then the turn's end: the rise takes it over and the revive is offered.
            new("revive-panel", game, [Wait(0.3f), new ShapeNearTheLine(), Press(Key.B), Wait(1.2f)]),
            new("pause", game, [Wait(0.3f), TapNamed("Pause Button"), Wait(0.5f)]),
        ]);
    }

    /// <summary>A finger held at a world point: the launcher turns to it and the aiming dots show.</summary>
    private sealed record AimAt(Vector2 World) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            if (driver.Runtime.Scenes.FindObjectOfType<RicoletTouchController>() is not { } aim) return "no aiming controller";
            aim.ControlsManager_OnRicoletTouchStarted(new Vector3(World, 0f));
            return null;
        }
    }

    /// <summary>A launcher grown by a run's pickups, so the volley has many balls.</summary>
    private sealed record LauncherOf(int Small, int Big) : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            if (driver.Runtime.Scenes.FindObjectOfType<BallsAmountManager>() is not { } amounts) return "no ball counts";
            amounts._ricoletLevelData.amountOfSmallBalls = Small;
            amounts._ricoletLevelData.amountOfBigBalls = Big;
            amounts.FetchFromData();
            amounts.UpdateSmallBallsText();
            amounts.UpdateBigBallsText();
            return null;
        }
    }

    private sealed record ShapeNearTheLine : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            if (driver.Runtime.Scenes.FindObjectOfType<SpawnShapesSystem>() is not { } spawner || spawner.ListOfSpawnedShapes.Count == 0) return "no field";
            var shape = spawner.ListOfSpawnedShapes[0].Transform;
            shape.Position = shape.Position with { Y = spawner._ricoletLevelData.constYValueToCheckOnGameOver - 0.3f };
            return null;
        }
    }

    private sealed record ReachMilestone : ShotStep
    {
        public override string? Run(WindowDriver driver)
        {
            if (driver.Runtime.Scenes.FindObjectOfType<RicoletScoreSystem>() is not { } score) return "no score system";
            score.Score = score.MaxScoreToReach;
            score.UpdateScoreTextOnUI();
            return null;
        }
    }
}
