using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Quillon;

/// <summary>A generator whose first draws are given, then seeded; it prints nothing, so tests name their seeds.</summary>
internal sealed class ScriptedRandom(int seed, params int[] first) : Random
{
    private readonly Queue<int> _queue = new(first);
    private readonly Random _inner = new(seed);

    public override int Next(int minValue, int maxValue) => _queue.Count > 0 ? _queue.Dequeue() : _inner.Next(minValue, maxValue);

    public override int Next(int maxValue) => Next(0, maxValue);
}

/// <summary>An audio device that writes down the index (in the shared sound list) of every sound played.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    private sealed record Handle(float[] Samples) : ISoundHandle;

    public List<int> Played { get; } = new();

    public bool IsAvailable => true;

    public ISoundHandle? Load(float[] samples, int sampleRate) => new Handle(samples);

    public void Play(ISoundHandle sound, float volume) =>
        Played.Add(Array.FindIndex(SoundsData.Shared.arrayOfAudioClips, c => c.Samples == ((Handle)sound).Samples));

    public void Unload(ISoundHandle sound)
    {
    }
}

/// <summary>
/// The noughts-and-crosses scenes behind a small shell scene (game manager, data handler, sound,
/// vibration) at build index 0, with fresh data assets, driven by taps like a player.
/// </summary>
internal sealed class QuillonGame : IDisposable
{
    /// <summary>Draws that give player 1 X (odd) or O (even) in the side draw.</summary>
    public const int Player1IsX = 1;
    public const int Player1IsO = 0;

    private QuillonGame(HeadlessHost host, QuillonAssets assets, RecordingAudio audio)
    {
        Host = host;
        Assets = assets;
        Audio = audio;
    }

    /// <summary>The sounds played so far, by index.</summary>
    public RecordingAudio Audio { get; }

    public HeadlessHost Host { get; }

    public QuillonAssets Assets { get; }

    public static ScenesData Scenes => ScenesData.Shared;

    /// <summary>The shell scene, then the game's menu.</summary>
    public static QuillonGame AtMenu(int seed = 1)
    {
        var game = Create(new ScriptedRandom(seed));
        game.Host.LoadScene(Scenes.quillonMainMenuIndex);
        game.Host.Step();
        return game;
    }

    /// <summary>The shell scene, then a game of <paramref name="size"/> with the sides drawn by <paramref name="sideDraw"/>.</summary>
    public static QuillonGame Playing(int size, bool vsComputer, int sideDraw, int seed = 1, float aiSpeed = 0.5f, params int[] laterDraws) =>
        Playing(null, size, vsComputer, sideDraw, seed, aiSpeed, laterDraws);

    /// <summary>As the other <c>Playing</c>, drawing into <paramref name="renderer"/> (a recorder, say) when one is given.</summary>
    public static QuillonGame Playing(IRenderBackend? renderer, int size, bool vsComputer, int sideDraw, int seed = 1, float aiSpeed = 0.5f, params int[] laterDraws)
    {
        var game = Create(new ScriptedRandom(seed, [sideDraw, .. laterDraws]), renderer);
        game.Assets.Grid.X = size;
        game.Assets.Grid.Y = size;
        game.Assets.AI.IsAIEnabled = vsComputer;
        game.Assets.AI.AiSpeed = aiSpeed;
        game.Host.LoadScene(Scenes.quillonGameIndex);
        game.Host.Step();
        return game;
    }

    private static QuillonGame Create(Random random, IRenderBackend? drawInto = null)
    {
        RandomSource.Use(random);
        var assets = QuillonAssets.ResetShared();
        var table = new SceneTable();
        table.Register(Scenes.mainMenuIndex, "Shell", _ =>
        {
            new GameObject("GameManager").AddComponent<GameManager>();
            new GameObject("GameDataHandler").AddComponent<GameDataHandler>();
            var sound = new GameObject("SoundHandler");
            var source = sound.AddComponent<AudioSource>();
            sound.AddComponent<SoundHandler>(h => h._audioSource = source);
            new GameObject("VibrationManager").AddComponent<VibrationManager>();
        });
        table.Register(Scenes.quillonMainMenuIndex, QuillonMenuScene.Name, QuillonMenuScene.Build);
        table.Register(Scenes.quillonGameIndex, QuillonGameScene.Name, QuillonGameScene.Build);
        var audio = new RecordingAudio();
        var renderer = drawInto ?? new NullRenderBackend(1080, 1920);
        var host = new HeadlessHost(table, platform: new EnginePlatform
        {
            Renderer = renderer,
            Audio = audio,
            Screen = new ScreenInfo { Width = 1080, Height = 1920 },
        });
        host.LoadScene(Scenes.mainMenuIndex);
        return new QuillonGame(host, assets, audio);
    }

    public T Find<T>() where T : class => Host.Runtime.Scenes.FindObjectOfType<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    public GridMakerModel Grid => Find<GridMakerModel>();

    public string Board => BoardText.Format(Grid.CellsList);

    public int ActiveScene => Host.Runtime.Scenes.ActiveScene.BuildIndex;

    public int WonRounds => GameDataHandler.DataInstance!.CurrentWonRounds;

    public static Vector2 CentreOf(Component ui) => ui.RectTransform().GetScreenBounds().Center;

    public void Tap(Component ui) => Host.Tap(CentreOf(ui));

    public CellMaker Cell(int index) => Grid._gridParent.GetChild(index).GameObject.GetComponent<CellMaker>()!;

    /// <summary>Taps the cells in order, one frame apart.</summary>
    public void TapCells(params int[] cells)
    {
        foreach (var cell in cells) Tap(Cell(cell));
    }

    public void Dispose()
    {
        Host.Dispose();
        RandomSource.Use(new Random());
    }
}
