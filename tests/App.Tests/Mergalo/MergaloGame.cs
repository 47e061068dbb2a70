using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon.App.Tests.Mergalo;

/// <summary>
/// The box game's scene in the test kit's harness with fresh data assets: a normal level (the tutorial
/// marked done), from a save file written beforehand when a grid is given, or the first-play tutorial.
/// Taps land on the boxes' centres; a cycle is stepped until it has ended.
/// </summary>
internal sealed class MergaloGame : IDisposable
{
    private MergaloGame(GameHarness harness, MergaloAssets assets)
    {
        Harness = harness;
        Assets = assets;
    }

    /// <summary>Tapping cell 12 merges the 3s beside it for 9 points; only two new 3s in cells 1 and 3 would cascade.</summary>
    public const string CalmGrid = "1 2 3 4 5/3 4 5 1 2/5 3 2 3 4/2 5 1 4 1/4 1 3 5 2";

    public GameHarness Harness { get; }

    public MergaloAssets Assets { get; }

    public static ScenesData Scenes => ScenesData.Shared;

    /// <summary>
    /// A normal level. With <paramref name="grid"/> the run starts from a save file holding that grid and the
    /// level values <paramref name="level"/> sets; without it a fresh grid is dealt from <paramref name="draws"/>.
    /// </summary>
    public static MergaloGame Normal(string? grid = null, Action<MergaloLevelData>? level = null, int seed = 1, params int[] draws)
    {
        var game = Create(seed, draws);
        game.MarkTutorialDone();
        if (grid is not null) game.WriteSave(grid, level);
        game.Load();
        return game;
    }

    /// <summary>The first play: the tutorial key is absent.</summary>
    public static MergaloGame Tutorial(int seed = 1)
    {
        var game = Create(seed, []);
        game.Load();
        return game;
    }

    public void MarkTutorialDone() =>
        SaveSystem.SaveValue(MergaloStorageKeys.TutorialDoneValue, MergaloStorageKeys.TutorialDone, AppSettings.Current.MergaloCipherKey);

    public void WriteSave(string grid, Action<MergaloLevelData>? level = null)
    {
        var data = new MergaloLevelData();
        level?.Invoke(data);
        Assert.True(File.Save(data, MergaloLevelInformation.NormalLevel, MergaloGrid.Parse(grid).Boxes));
    }

    public MergaloSaveFile File => MergaloSaveFile.InPrivateFolder(MergaloGrid.DefaultColorCount);

    /// <summary>Loads the game scene and lets the opening play.</summary>
    public void Load()
    {
        Harness.Load(Scenes.mergaloGameIndex);
        Harness.StepSeconds(0.5f);
    }

    public T Find<T>() where T : class => Harness.Find<T>();

    public BoxesGenerator Generator => Find<BoxesGenerator>();

    public MergingBoxesManager Manager => Find<MergingBoxesManager>();

    public MergaloGridPresenter GridPresenter => Find<MergaloGridPresenter>();

    public MergaloLivesModel Lives => Find<MergaloLivesModel>();

    public MergaloScoreModel Score => Find<MergaloScoreModel>();

    public MergaloWinLossPresenter Panels => Find<MergaloWinLossPresenter>();

    /// <summary>The grid's numbers in text form, from the boxes the scene shows.</summary>
    public string Shown => MergaloGrid.Parse(string.Join('/', Enumerable.Range(0, GridCells.Rows)
        .Select(r => string.Join(' ', Enumerable.Range(0, GridCells.Columns).Select(c => Generator.ListOfBoxesSpawned[r * 5 + c].BoxNumberText.Text))))).ToString();

    public string Grid => Generator.Grid.ToString();

    public SingleBox Box(int cell) => Generator.ListOfBoxesSpawned[cell];

    /// <summary>A tap on the box in <paramref name="cell"/>.</summary>
    public void Tap(int cell) => Harness.Tap(Box(cell));

    /// <summary>A tap, then steps until its cycle has ended; fails when it does not end within <paramref name="maxSeconds"/>.</summary>
    public void TapAndSettle(int cell, float maxSeconds = 30f)
    {
        Tap(cell);
        Settle(maxSeconds);
    }

    public void Settle(float maxSeconds = 30f) =>
        Assert.True(Harness.StepUntil(() => !Manager.IsCycleRunning, maxSeconds), $"seed {Harness.Random.Seed}: the merge cycle did not end");

    /// <summary>Taps that merge nothing until the game has ended (the revive panel or the game over).</summary>
    public void LoseAllLives(int maxTaps = 50)
    {
        for (var taps = 0; taps < maxTaps && Harness.GameState == GameState.Running; taps++)
            TapAndSettle(CarefulPlayer.LosingTap(Generator.Grid) ?? 0);
        Harness.StepSeconds(1.5f);
    }

    public void Dispose() => Harness.Dispose();

    private static MergaloGame Create(int seed, int[] draws)
    {
        var assets = MergaloAssets.ResetShared();
        return new MergaloGame(GameHarness.ForGame(GamesAvailable.Mergalo, seed, draws), assets);
    }
}
