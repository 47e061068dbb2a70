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
