using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

/// <summary>
/// The noughts-and-crosses scenes in the test kit's game harness, with fresh data assets, driven by taps
/// like a player.
/// </summary>
internal sealed class QuillonGame : IDisposable
{
    /// <summary>Draws that give player 1 X (odd) or O (even) in the side draw.</summary>
    public const int Player1IsX = 1;
    public const int Player1IsO = 0;

    private QuillonGame(GameHarness harness, QuillonAssets assets)
    {
        Harness = harness;
        Assets = assets;
    }

    public GameHarness Harness { get; }

    /// <summary>The sounds played so far, by index.</summary>
    public RecordingAudio Audio => Harness.Audio;

    public HeadlessHost Host => Harness.Host;

    public QuillonAssets Assets { get; }

    public static ScenesData Scenes => ScenesData.Shared;

    /// <summary>The shell, then the game's menu.</summary>
    public static QuillonGame AtMenu(int seed = 1)
    {
        var game = Create(seed, []);
        game.Harness.Load(Scenes.quillonMainMenuIndex);
        return game;
    }

    /// <summary>The shell, then a game of <paramref name="size"/> with the sides drawn by <paramref name="sideDraw"/>.</summary>
    public static QuillonGame Playing(int size, bool vsComputer, int sideDraw, int seed = 1, float aiSpeed = 0.5f, params int[] laterDraws) =>
        Playing(null, size, vsComputer, sideDraw, seed, aiSpeed, laterDraws);

    /// <summary>As the other <c>Playing</c>, drawing into <paramref name="renderer"/> (a recorder, say) when one is given.</summary>
    public static QuillonGame Playing(IRenderBackend? renderer, int size, bool vsComputer, int sideDraw, int seed = 1, float aiSpeed = 0.5f, params int[] laterDraws)
    {
        var game = Create(seed, [sideDraw, .. laterDraws], renderer);
        game.Assets.Grid.X = size;
        game.Assets.Grid.Y = size;
        game.Assets.AI.IsAIEnabled = vsComputer;
        game.Assets.AI.AiSpeed = aiSpeed;
        game.Harness.Load(Scenes.quillonGameIndex);
        return game;
    }

    private static QuillonGame Create(int seed, int[] draws, IRenderBackend? renderer = null)
    {
        var assets = QuillonAssets.ResetShared();
        return new QuillonGame(GameHarness.ForGame(GamesAvailable.Quillon, seed, draws, renderer), assets);
    }

    public T Find<T>() where T : class => Harness.Find<T>();

    public GridMakerModel Grid => Find<GridMakerModel>();

    public string Board => BoardText.Format(Grid.CellsList);

    public int ActiveScene => Harness.ActiveScene;

    public int WonRounds => Harness.WonRounds;

    public static Vector2 CentreOf(Component ui) => GameHarness.CentreOf(ui);

    public void Tap(Component ui) => Harness.Tap(ui);

    public CellMaker Cell(int index) => Grid.CellAt(index);

    /// <summary>Taps the cells in order, one frame apart.</summary>
    public void TapCells(params int[] cells)
    {
        foreach (var cell in cells) Tap(Cell(cell));
    }

    public void Dispose() => Harness.Dispose();
}
