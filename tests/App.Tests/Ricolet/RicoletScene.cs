using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon.App.Tests.Ricolet;

/// <summary>
/// The ball-launching scene in the test kit's game harness, from a fresh level data asset and, when
/// given, a save file written before the scene starts. Aims and releases like a player's finger.
/// </summary>
internal sealed class RicoletScene : IDisposable
{
    private RicoletScene(GameHarness harness) => Harness = harness;

    public GameHarness Harness { get; }

    public static ScenesData Scenes => ScenesData.Shared;

    public RicoletLevelData Data => RicoletLevelData.Shared;

    /// <summary>The shell, an optional saved run, then the game scene with every start hook run.</summary>
    public static RicoletScene Start(int seed = 1, PlayerData? saved = null)
    {
        RicoletLevelData.ResetShared();
        var scene = new RicoletScene(GameHarness.ForGame(GamesAvailable.Ricolet, seed));
        if (saved is not null) scene.SaveFile().Save(saved);
        scene.Harness.Load(Scenes.ricoletGameIndex);
        return scene;
    }

    public RicoletSaveFile SaveFile() => new(Harness.Runtime.Services.Storage, RicoletSaveCipher.FromSettings(AppSettings.Current));

    public T Find<T>() where T : class => Harness.Find<T>();

    public SpawnShapesSystem Spawner => Find<SpawnShapesSystem>();

    public BallsLauncherManager Launcher => Find<BallsLauncherManager>();

    /// <summary>Puts a finger down at <paramref name="from"/>, moves it to <paramref name="to"/> and lifts it (world points).</summary>
    public void Aim(Vector2 from, Vector2 to) => Harness.DragWorld(from, to, 0.1f);

    /// <summary>Aims straight down the middle and releases.</summary>
    public void FireDown() => Aim(new Vector2(0f, 0f), new Vector2(0f, -1f));

    /// <summary>Steps until the volley is over and the turn's end has run (or <paramref name="maxSeconds"/> passed).</summary>
    public bool StepUntilTurnEnds(float maxSeconds = 40f)
    {
        var launcher = Launcher;
        var spawner = Spawner;
        return Harness.StepUntil(() => !launcher.IsBallsAreStillInScene, maxSeconds)
            && Harness.StepUntil(() => !spawner.IsTurnEnding && !launcher.IsBallsAreStillInScene && FindBalls().Count == 0, maxSeconds);
    }

    public List<SingleBall> FindBalls() => Harness.FindAll<SingleBall>().Where(b => !b.IsDestroyPending && !b.IsDestroyed).ToList();

    public void Dispose()
    {
        Harness.Dispose();
        RicoletLevelData.ResetShared();
    }
}
