using System.Numerics;
using Quillon.Engine;

namespace Quillon.App.Tests.Integration;

/// <summary>
/// After a scene of the app has been played and the engine shut down, no static event of the app may
/// still hold a handler that the scene subscribed: every subscription ends with its component.
/// </summary>
public sealed class StaticEventTeardownTests
{
    /// <summary>The smoke run's taps, as fractions of the screen from the lower-left.</summary>
    private static readonly Vector2[] Taps = [new(0.5f, 0.5f), new(0.25f, 0.78f), new(0.75f, 0.3f), new(0.3f, 0.15f), new(0.7f, 0.88f)];

    private static readonly System.Reflection.Assembly App = typeof(QuillonApp).Assembly;

    public static TheoryData<int, string> Scenes()
    {
        var table = QuillonApp.CreateScenes();
        var rows = new TheoryData<int, string>();
        foreach (var index in table.BuildIndices) rows.Add(index, table.NameOf(index));
        return rows;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_played_and_torn_down_leaves_no_handler_on_any_static_event(int index, string name)
    {
        var before = StaticEventScan.Take(App);
        using (var app = GameHarness.WholeApp())
        {
            app.Load(index);
            foreach (var tap in Taps)
            {
                app.TapScreen(new Vector2(tap.X * GameHarness.ScreenWidth, tap.Y * GameHarness.ScreenHeight));
                app.StepSeconds(0.3f);
            }

            app.StepSeconds(1f);
        }

        var left = StaticEventScan.Take(App).LeftSince(before);
        Assert.True(left.Count == 0, $"scene {index} '{name}' left {left.Count} handler(s):\n{string.Join('\n', left)}");
    }

    /// <summary>Subscribes in its creation hook and forgets to unsubscribe.</summary>
    private sealed class Leaky : Component
    {
        public static Leaky? Last { get; private set; }

        protected override void Awake()
        {
            Last = this;
            AdsManager.OnRewardedAdReceived += Hear;
        }

        public void Hear()
        {
        }
    }

    [Fact]
    public void The_scan_names_a_handler_that_a_torn_down_scene_left_behind()
    {
        var before = StaticEventScan.Take(App);
        using (var harness = GameHarness.ForScenes((table, _) => table.Register(1, "Leaky Scene", _ => new GameObject("Leaky").AddComponent<Leaky>())))
        {
            harness.Load(1);
        }

        try
        {
            var left = StaticEventScan.Take(App).LeftSince(before);
            Assert.Equal(["Quillon.AdsManager.OnRewardedAdReceived: Leaky on 'Leaky'.Hear"], left);
            Assert.Contains("Quillon.ZorimSymbol.OnTurnSwitched", StaticEventScan.Take(App).Events);
        }
        finally
        {
            AdsManager.OnRewardedAdReceived -= Leaky.Last!.Hear;
        }

        Assert.Empty(StaticEventScan.Take(App).LeftSince(before));
    }
}
