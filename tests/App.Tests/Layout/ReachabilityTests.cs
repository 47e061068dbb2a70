using Quillon.App.Tests.Completion;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon.App.Tests.Layout;

/// <summary>
/// Every scene and panel a player meets, at every window size the collection must hold at: each control
/// on screen can be seen and pressed (see <see cref="Reachability"/>). The shell's and the noughts-and-
/// crosses screens are resized after the state is reached, so their layout must also follow a resize
/// within the frames it takes; the other games lay out their play area once as their scene starts, so
/// their window has its size before the game scene loads.
/// </summary>
public sealed class ReachabilityTests
{
    private static readonly Dictionary<string, Func<GameHarness>> ResizedAfter = new()
    {
        ["main menu"] = () => GameHarness.WholeApp(),
        ["main menu, settings panel"] = () =>
        {
            var h = GameHarness.WholeApp();
            TapNamed(h, "Settings Button");
            h.StepSeconds(0.5f);
            return h;
        },
        ["quillon menu"] = () => QuillonState(h => h.Load(GameHarness.Scenes.quillonMainMenuIndex)),
        ["quillon game"] = () => QuillonGameState(),
        ["quillon pause panel"] = () => QuillonGameState(h =>
        {
            TapNamed(h, "Pause Button");
            h.StepSeconds(0.5f);
        }),
        ["quillon won panel"] = () => QuillonGameState(h => TapCells(h, 0, 3, 1, 4, 2)),
        ["quillon draw panel"] = () => QuillonGameState(h => TapCells(h, 0, 1, 2, 4, 3, 5, 7, 6, 8)),
    };

    private static readonly Dictionary<string, Func<int, int, GameHarness>> States =
        ResizedAfter.ToDictionary(p => p.Key, p => (Func<int, int, GameHarness>)((w, h) =>
        {
            var harness = p.Value();
            Reachability.Resize(harness.Host, w, h);
            return harness;
        }));

    static ReachabilityTests()
    {
        // Every built game's scenes, its pause panel and the panel it ends on come with its registration
        // and its completion row, so a game that lands is checked without a row of its own here.
        var completions = GameCompletions.All;
        foreach (var game in Enum.GetValues<GamesAvailable>())
        {
            if (QuillonApp.ScenesOf(game) is not { } entry) continue;
            foreach (var index in entry.IndicesIn(GameHarness.Scenes))
            {
                States.TryAdd($"{game} scene {index}", (w, ht) => Loaded(game, index, w, ht));
                States.TryAdd($"{game} scene {index}, paused", (w, ht) =>
                {
                    var h = Loaded(game, index, w, ht);
                    if (h.FindAll<GamePauseManager>().FirstOrDefault() is { _pauseGameButton: { } pause })
                    {
                        h.Tap(pause);
                        h.StepSeconds(0.5f);
                    }
                    return h;
                });
            }
            if (completions.FirstOrDefault(c => c.Game == game) is { } row)
                States.TryAdd($"{game} at its end", (w, ht) =>
                {
                    var h = GameHarness.ForGame(game);
                    Reachability.Resize(h.Host, w, ht);
                    row.PlayToEnd(h);
                    h.StepSeconds(2f);
                    return h;
                });
        }
    }

    public static TheoryData<string, int, int> Rows()
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var state in States.Keys)
            foreach (var (w, h) in Reachability.WindowSizes) rows.Add(state, w, h);
        return rows;
    }

    private static GameHarness Loaded(GamesAvailable game, int index, int width, int height)
    {
        var h = GameHarness.ForGame(game);
        Reachability.Resize(h.Host, width, height);
        h.Load(index);
        // Long enough for a menu's slide-in to end: its buttons are locked until then.
        h.StepSeconds(1.5f);
        return h;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_control_is_inside_the_window_clear_of_the_banner_and_on_top(string state, int width, int height)
    {
        using var harness = States[state](width, height);

        var problems = Reachability.Problems(harness.Runtime);

        Assert.True(problems.Count == 0, $"{state} at {width}x{height}:\n" + string.Join("\n", problems));
    }

    private static GameHarness QuillonState(Action<GameHarness> reach)
    {
        var h = GameHarness.ForGame(GamesAvailable.Quillon, draws: [1]);
        reach(h);
        return h;
    }

    /// <summary>A two-player 3x3 game with player 1 as X, then <paramref name="play"/>.</summary>
    private static GameHarness QuillonGameState(Action<GameHarness>? play = null)
    {
        var assets = QuillonAssets.ResetShared();
        assets.Grid.X = 3;
        assets.Grid.Y = 3;
        assets.AI.IsAIEnabled = false;
        return QuillonState(h =>
        {
            h.Load(GameHarness.Scenes.quillonGameIndex);
            if (play is null) return;
            play(h);
            h.StepSeconds(2f);
        });
    }

    private static void TapCells(GameHarness h, params int[] cells)
    {
        foreach (var cell in cells) h.Tap(h.Find<GridMakerModel>().CellAt(cell));
    }

    private static void TapNamed(GameHarness h, string name) =>
        h.TapScreen((GameObject.Find(name) ?? throw new InvalidOperationException($"No {name} in the scene.")).RectTransform().GetScreenBounds().Center);
}
