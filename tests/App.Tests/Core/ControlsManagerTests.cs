/*
 * Checks how ControlsManager turns screen taps into the static touch events of the different
 * games. The build index of the loaded scene decides which game's touch map and area apply, so
 * HostAt registers the same small scene under whichever index a test needs. Tests subscribe a
 * local function, tap, and look at what was raised. They unsubscribe in a finally block, because
 * static events outlive the host and would carry a handler into later tests.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

public class ControlsManagerTests
{
    /// <summary>
    /// Builds a scene with a main camera, a screen manager and the controls, and loads it under the
    /// given index. The screen manager is created first because the controls take a reference to
    /// it. The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost HostAt(int index)
    {
        var table = new SceneTable();
        table.Register(index, "Touch Game", _ =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>(c => c.OrthographicSize = 5f);
            var screen = new GameObject("Screen").AddComponent<GameScreenManager>();
            new GameObject("Controls").AddComponent<ControlsManager>(c => c._gameScreenManager = screen);
        });
        var host = new HeadlessHost(table);
        host.LoadScene(index);
        return host;
    }

    // The headless screen is 1080 x 1920: the accepted area is 108 < x < 972 and 192 < y < 1728.
    [Theory]
    [InlineData(540f, 960f, true)]
    [InlineData(109f, 193f, true)]
    [InlineData(100f, 960f, false)]
    [InlineData(540f, 1800f, false)]
    [InlineData(972f, 960f, false)]
    [InlineData(540f, 192f, false)]
    public void The_arrow_game_takes_touches_only_inside_the_inner_area(float x, float y, bool raised)
    {
        using var host = HostAt(ScenesData.Shared.vantorGameIndex);
        var count = 0;
        void Count() => count++;
        ControlsManager.OnVantorTouchStarted += Count;
        try
        {
            // The margin is a tenth of the screen on each side, and the edges themselves are
            // outside: x = 972 and y = 192 raise nothing, while (109, 193) just gets in.
            host.Tap(new Vector2(x, y));
            Assert.Equal(raised ? 1 : 0, count);
        }
        finally
        {
            ControlsManager.OnVantorTouchStarted -= Count;
        }
    }

    [Theory]
    [InlineData(960f, true)]
    [InlineData(1900f, false)]
    [InlineData(20f, false)]
    public void The_ball_game_takes_touches_only_inside_its_band_and_a_touch_outside_ends_silently(float y, bool accepted)
    {
        using var host = HostAt(ScenesData.Shared.ricoletGameIndex);
        var events = new List<string>();
        void Started(Vector3 p) => events.Add("start");
        void Canceled() => events.Add("cancel");
        ControlsManager.OnRicoletTouchStarted += Started;
        ControlsManager.OnRicoletTouchCanceled += Canceled;
        try
        {
            host.Tap(new Vector2(540f, y));
            // A refused touch raises no cancel either, so a listener never gets an end without a
            // start.
            Assert.Equal(accepted ? new[] { "start", "cancel" } : Array.Empty<string>(), events);
        }
        finally
        {
            ControlsManager.OnRicoletTouchStarted -= Started;
            ControlsManager.OnRicoletTouchCanceled -= Canceled;
        }
    }

    [Fact]
    public void A_scene_the_index_rule_does_not_name_uses_the_worm_games_map()
    {
        using var host = HostAt(ScenesData.Shared.jadeburstGameIndex);
        var points = new List<Vector2>();
        void Started(Vector2 p) => points.Add(p);
        ControlsManager.OnCoilrunTouchStarted += Started;
        try
        {
            // The exact centre of the 1080 x 1920 screen, which must come out as (0, 0).
            host.Tap(new Vector2(540f, 960f));
            Assert.Single(points);
            Assert.Equal(Vector2.Zero, points[0]);
        }
        finally
        {
            ControlsManager.OnCoilrunTouchStarted -= Started;
        }
    }

    [Fact]
    public void The_water_game_reports_an_empty_hit_on_empty_space_and_the_collider_under_the_finger()
    {
        using var host = HostAt(ScenesData.Shared.brimletGameIndex);
        var glass = new GameObject("Glass");
        // Stands at the world origin, under the screen centre, reaching half a unit to each side
        // and one unit up and down.
        glass.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(1f, 2f));
        host.Step();
        var hits = new List<RaycastHit2D>();
        void Hit(RaycastHit2D h) => hits.Add(h);
        ControlsManager.OnBrimletTouchStarted += Hit;
        try
        {
            host.Tap(new Vector2(540f, 960f));
            // The view is 10 units high over 1920 pixels, 192 pixels per unit. This tap is 440
            // pixels or about 2.3 units left of centre, well past the glass.
            host.Tap(new Vector2(100f, 100f));
            Assert.Same(glass, hits[0].Collider!.GameObject);
            // A miss still raises the event, so listeners must check the collider for null before
            // using it.
            Assert.Null(hits[1].Collider);
        }
        finally
        {
            ControlsManager.OnBrimletTouchStarted -= Hit;
        }
    }

    /// <summary>A game's pause component with the base behaviour and a panel to animate.</summary>
    private sealed class PausingGame : GameManagerBaseClass
    {
        /// <summary>
        /// Null until Awake has built the canvas, so Pause and Resume must come after that.
        /// </summary>
        public RectTransform Panel { get; private set; } = null!;

        protected override void Awake()
        {
            var canvas = UiKit.Canvas("Pause Canvas", 100);
            Panel = UiKit.Image(canvas.Transform, "Pause Panel", Palette.Surface).RectTransform();
            canvas.SetActive(false);
        }

        /// <summary>
        /// The panel's parent is the canvas object, which starts inactive; the base class gets both
        /// the panel to animate and the object holding it.
        /// </summary>
        public void Pause() => PauseGame(Panel, Panel.Parent!.GameObject);

        public void Resume() => UnPauseGame(Panel, Panel.Parent!.GameObject);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resume_gives_the_touch_map_the_state_it_had_when_the_pause_began(bool onBeforePause)
    {
        using var host = HostAt(ScenesData.Shared.coilrunGameIndex);
        var game = new GameObject("Pause").AddComponent<PausingGame>();
        host.Step();
        var controls = host.Runtime.Scenes.FindObjectOfType<ControlsManager>()!;
        // The map of the live controls, so its Enabled flag shows directly what pausing does to
        // it.
        var map = controls.GetInputActions().Coilrun;
        var touches = 0;
        void Count(Vector2 p) => touches++;
        ControlsManager.OnCoilrunTouchStarted += Count;
        try
        {
            // A game switches its map off while a cycle runs (a merge, a volley), then the player pauses.
            if (!onBeforePause) controls.DisableGameTouchControls();
            // Switches the map off whichever state it was in; the tap below confirms that no touch
            // gets through while paused.
            game.Pause();
            Assert.False(map.Enabled);
            host.Tap(new Vector2(540f, 960f));
            Assert.Equal(0, touches);

            game.Resume();
            host.Step();
            // Resuming restores and does not simply enable: a map that a running merge had
            // switched off must stay off, or the player could touch the board in the middle of the
            // cycle.
            Assert.Equal(onBeforePause, map.Enabled);
            host.Tap(new Vector2(540f, 960f));
            Assert.Equal(onBeforePause ? 1 : 0, touches);

            // A close with no open before it leaves the map alone.
            controls.SwitchControls(false);
            Assert.Equal(onBeforePause, map.Enabled);
        }
        finally
        {
            ControlsManager.OnCoilrunTouchStarted -= Count;
        }
    }
}
