using Quillon.Engine;
using Quillon.Games.Brimlet;

namespace Quillon.App.Tests.Brimlet;

/// <summary>
/// The water-sorting scenes in the test kit's game harness, with fresh data assets, the stored level
/// written first, driven by taps on glasses like a player.
/// </summary>
internal sealed class BrimletScene : IDisposable
{
    private BrimletScene(GameHarness harness)
    {
        Harness = harness;
    }

    public GameHarness Harness { get; }

    public static ScenesData Scenes => ScenesData.Shared;

    public BrimletAssets Assets => BrimletAssets.Shared;

    public GlassesGeneratorManager Generator => Harness.Find<GlassesGeneratorManager>();

    public IReadOnlyList<WaterInGlassManager> Glasses => Generator.AllGlasses;

    public GlassBoard Board => Generator.Board!;

    /// <summary>The shell, then the game scene at <paramref name="level"/> (none stored: a first run).</summary>
    public static BrimletScene AtLevel(int? level, int seed = 1, params int[] draws)
    {
        BrimletAssets.ResetShared();
        var scene = new BrimletScene(GameHarness.ForGame(GamesAvailable.Brimlet, seed, draws));
        if (level is { } l) SaveSystem.SaveValue(l, BrimletLevelRules.LevelKey, AppSettings.Current.BrimletLevelCipherKey);
        scene.Harness.Load(Scenes.brimletGameIndex);
        return scene;
    }

    /// <summary>The level stored now; null when nothing is stored.</summary>
    public int? StoredLevel => SaveSystem.IsThisGameHasGameSave(BrimletLevelRules.LevelKey)
        ? SaveSystem.LoadValue(BrimletLevelRules.LevelKey, AppSettings.Current.BrimletLevelCipherKey)
        : null;

    public bool WonPanelOpen => Harness.Find<BrimletWinLossPresenter>()._gameWonCanvas.ActiveSelf;

    public void TapGlass(int index) => Harness.TapWorld(Glasses[index].Transform.Position);

    /// <summary>Level 1's one pour: glass 0, then glass 1 once the tutorial lets it be touched; the pour is still to run.</summary>
    public void StartWinningPourOfLevelOne()
    {
        TapGlass(0);
        Harness.StepSeconds(1f);
        TapGlass(1);
    }

    public void Dispose() => Harness.Dispose();
}
