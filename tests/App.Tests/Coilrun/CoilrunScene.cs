using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon.App.Tests.Coilrun;

/// <summary>The worm game's scene in the test kit's game harness, with a fresh run state, steered by drags like a player.</summary>
internal sealed class CoilrunScene : IDisposable
{
    private CoilrunScene(GameHarness harness) => Harness = harness;

    public GameHarness Harness { get; }

    public static ScenesData Scenes => ScenesData.Shared;

    public static CoilrunLevelData Data => CoilrunLevelData.Shared;

    public CoilrunHeadBall Head => Harness.Find<CoilrunHeadBall>();

    public Vector2 HeadPosition => Head.Transform.Position;

    public CoilrunBallsAmountManager Balls => Harness.Find<CoilrunBallsAmountManager>();

    public CoilrunSpawner Spawner => Harness.Find<CoilrunSpawner>();

    public CoilrunScoreSystem Score => Harness.Find<CoilrunScoreSystem>();

    public CoilrunWinLossPresenter Presenter => Harness.Find<CoilrunWinLossPresenter>();

    public GamePanel RevivePanel => Presenter._revivePanel;

    public GamePanel GameOverPanel => Presenter._gameOverPanel;

    /// <summary>The shell, then the worm scene with a fresh run state.</summary>
    public static CoilrunScene Start(int seed = 1, Action<CoilrunLevelData>? before = null)
    {
        CoilrunLevelData.ResetShared();
        var scene = new CoilrunScene(GameHarness.ForGame(GamesAvailable.Coilrun, seed));
        before?.Invoke(Data);
        scene.Harness.Load(Scenes.coilrunGameIndex);
        return scene;
    }

    public static ICoilrunStore Store => CoilrunSaveSystem.Instance;

    public static int? Stored(string key) => Store.Has(key) ? Store.Load(key) : null;

    /// <summary>Steps until the head's run is over: a panel is open or about to open.</summary>
    public bool RunUntilGameOver(float maxSeconds = 60f) =>
        Harness.StepUntil(() => RevivePanel.IsOpen || GameOverPanel.IsOpen, maxSeconds);

    /// <summary>A box of <paramref name="number"/> made by the track's own template, standing across the head's lane <paramref name="ahead"/> units above it.</summary>
    public SquareBox BoxAhead(int number, float ahead = 1f, BoosterInSquareBox booster = BoosterInSquareBox.None)
    {
        var made = Spawner._squareBox.Instantiate(HeadPosition + new Vector2(0f, ahead));
        var scale = Data.squareBoxScale;
        var box = made.GetComponent<SquareBox>()!;
        box.Setup(new NumberedBox(number, booster), new Vector2(scale.X, scale.Y));
        made.Transform.LocalScale = new Vector2(scale.X, scale.Y);
        return box;
    }

    /// <summary>An obstacle wall made by the track's own template, its lower end <paramref name="ahead"/> units above the head and <paramref name="right"/> units right of it.</summary>
    public GameObject ObstacleAhead(float ahead, float right)
    {
        var scale = Data.obstacleScale;
        var made = Spawner._obstacle.Instantiate(HeadPosition + new Vector2(right, ahead + scale.Y / 2f));
        made.Transform.LocalScale = new Vector2(scale.X, scale.Y);
        return made;
    }

    /// <summary>A sideways drag of <paramref name="dx"/> world units, level with the head.</summary>
    public void Drag(float dx, float seconds = 0.25f)
    {
        var from = HeadPosition + new Vector2(0f, 1f);
        Harness.DragWorld(from, from + new Vector2(dx, 0f), seconds);
    }

    public void Dispose()
    {
        Harness.Dispose();
        CoilrunLevelData.ResetShared();
    }
}
