/*
 * Runs the app's first scene, whose shell objects outlive scene changes, together with a small
 * game scene registered by NewHost. The tests cover three things: the persistent objects stay
 * single across reloads, pausing through the base class drives panel, clock, game state and touch
 * map together, and the start-up overlay fills and closes. NewHost loads scene 0 first, because
 * the game scene relies on the shell's GameManager; a test then loads GameIndex and calls the
 * returned function to get that scene's objects. The overlay tests register the shell alone.
 */
using System.Numerics;
using Quillon.Engine;

namespace Quillon.App.Tests.Core;

/// <summary>The first scene with its persistent shell, and a small game scene that pauses through the base class.</summary>
public class ShellSceneTests
{
    /// <summary>
    /// Adds nothing, so the tests exercise the pause behaviour of the base class itself.
    /// </summary>
    private sealed class TestPauseManager : GameManagerBaseClass
    {
    }

    private const int GameIndex = 6; // the water-sorting game's index: its touch map is "Brimlet"

    /// <summary>
    /// The scene comes back as a function because its objects exist only once GameIndex has been
    /// loaded; calling it earlier yields null. Each load of that scene replaces the record it
    /// returns.
    /// </summary>
    private static HeadlessHost NewHost(out Func<TestScene> scene)
    {
        TestScene? current = null;
        var table = QuillonApp.CreateScenes();
        table.Register(GameIndex, "Test Game", _ =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            var screen = new GameObject("Screen").AddComponent<GameScreenManager>();
            var controls = new GameObject("Controls").AddComponent<ControlsManager>(c => c._gameScreenManager = screen);
            var canvas = UiKit.Canvas("Pause Canvas", 10);
            var panel = UiKit.Image(canvas.Transform, "Pause Panel", Palette.Surface).RectTransform();
            // The canvas starts closed, so PauseGame has to open it.
            canvas.SetActive(false);
            var manager = new GameObject("Pause Manager").AddComponent<TestPauseManager>();
            current = new TestScene(manager, canvas, panel, controls);
        });
        scene = () => current!;
        var host = new HeadlessHost(table);
        host.LoadScene(0);
        return host;
    }

    private sealed record TestScene(TestPauseManager Manager, GameObject Canvas, RectTransform Panel, ControlsManager Controls);

    [Fact]
    public void Reloading_the_first_scene_leaves_every_persistent_object_exactly_once()
    {
        using var host = NewHost(out _);
        var first = new EngineObject?[]
        {
            GameManager.GameManagerInstance, GameDataHandler.DataInstance, SoundHandler.SoundInstance,
            VibrationManager.Instance, MessageOnScreenManager.instance, LoaderManager.instance, AsyncLoader.Instance,
        };

        host.LoadScene(0);
        host.Step();
        // The second round goes through another scene and back, which also covers objects being
        // carried out of scene 0 and meeting it again.
        host.LoadScene(GameIndex);
        host.LoadScene(0);
        host.Step();

        var now = new EngineObject?[]
        {
            GameManager.GameManagerInstance, GameDataHandler.DataInstance, SoundHandler.SoundInstance,
            VibrationManager.Instance, MessageOnScreenManager.instance, LoaderManager.instance, AsyncLoader.Instance,
        };
        // Element by element, the static instances must be the same objects as before the reloads.
        Assert.Equal(first, now);
        var scenes = host.Runtime.Scenes;
        // Matching instances would not reveal a leftover duplicate, so the objects are counted
        // too, inactive ones included.
        Assert.Single(scenes.FindObjectsOfType<GameManager>(true));
        Assert.Single(scenes.FindObjectsOfType<GameDataHandler>(true));
        Assert.Single(scenes.FindObjectsOfType<SoundHandler>(true));
        Assert.Single(scenes.FindObjectsOfType<VibrationManager>(true));
        Assert.Single(scenes.FindObjectsOfType<MessageOnScreenManager>(true));
        Assert.Single(scenes.FindObjectsOfType<LoaderManager>(true));
        Assert.Single(scenes.FindObjectsOfType<AsyncLoader>(true));
    }

    [Fact]
    public void Pausing_through_the_base_class_animates_on_real_time_and_switches_the_touch_map()
    {
        using var host = NewHost(out var scene);
        host.LoadScene(GameIndex);
        var s = scene();
        Assert.Equal(GameState.Running, GameManager.GameManagerInstance!.GameState);
        Assert.True(s.Controls.GetInputActions().Brimlet.Enabled);

        s.Manager.PauseGame(s.Panel, s.Canvas);
        Assert.True(s.Canvas.ActiveSelf);
        // Read before any frame runs: the panel starts at half size, and clock, state and touch
        // map have switched within the same call.
        Assert.Equal(new Vector2(0.5f, 0.5f), s.Panel.LocalScale);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(GameState.Paused, GameManager.GameManagerInstance.GameState);
        Assert.False(s.Controls.GetInputActions().Brimlet.Enabled);

        // Game time stands still here, so reaching full size in 0.125 s shows that the animation
        // uses real time.
        host.StepSeconds(0.125f);
        Assert.Equal(Vector2.One, s.Panel.LocalScale);

        s.Manager.UnPauseGame(s.Panel, s.Canvas);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(GameState.Running, GameManager.GameManagerInstance.GameState);
        Assert.True(s.Controls.GetInputActions().Brimlet.Enabled);
        // Resuming restores clock, state and touch map at once, but the canvas stays open until
        // its closing animation has run, hence the step before the next check.
        Assert.True(s.Canvas.ActiveSelf);
        host.StepSeconds(0.15f);
        Assert.False(s.Canvas.ActiveSelf);
    }

    [Fact]
    public void Leaving_a_paused_game_for_the_menu_keeps_the_state_and_the_stopped_clock()
    {
        using var host = NewHost(out var scene);
        host.LoadScene(GameIndex);
        var s = scene();
        s.Manager.PauseGame(s.Panel, s.Canvas);

        s.Manager.EnterSceneUsingIndex(0);
        // Leaving stops the running panel animation immediately, while the new scene is checked
        // only after a step.
        Assert.Equal(0, Tweens.ActiveCount);
        host.Step();

        Assert.Equal(0, host.Runtime.Scenes.ActiveScene.BuildIndex);
        // Changing scene does not resume: whatever runs next still finds a stopped clock and the
        // Paused state.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(GameState.Paused, GameManager.GameManagerInstance!.GameState);
    }

    [Fact]
    public void No_touch_event_is_raised_while_a_pause_panel_is_open()
    {
        using var host = NewHost(out var scene);
        host.LoadScene(GameIndex);
        var s = scene();
        var hits = 0;
        void Count(RaycastHit2D _) => hits++;
        // The event is static, so the finally block must unsubscribe or the counter would stay
        // attached beyond this test.
        ControlsManager.OnBrimletTouchStarted += Count;
        try
        {
            host.Tap(new Vector2(540, 960));
            // The tap before pausing proves that touches do arrive, so the unchanged count
            // afterwards is due to the pause.
            Assert.Equal(1, hits);
            s.Manager.PauseGame(s.Panel, s.Canvas);
            host.Tap(new Vector2(540, 900));
            Assert.Equal(1, hits);
        }
        finally
        {
            ControlsManager.OnBrimletTouchStarted -= Count;
        }
    }

    [Fact]
    public void The_start_up_overlay_shows_an_empty_bar_and_fills_to_the_sum_of_the_adds()
    {
        // The shell alone: no online road closes the overlay early.
        var table = new SceneTable();
        table.Register(0, "Shell", _ => ShellObjects.Add());
        using var host = new HeadlessHost(table);
        host.LoadScene(0);
        var loader = AsyncLoader.Instance!;
        Assert.True(loader._loadingCanvasObject!.ActiveSelf);
        Assert.Equal(0f, loader._progressFill!.FillAmount);

        loader.AddFilltoLoader(0.25f);
        host.StepSeconds(0.1f);
        // The second add comes 0.1 s after the first. The adds must sum to 0.25 + 0.25 = 0.5,
        // wherever the bar stands at that moment.
        loader.AddFilltoLoader(0.25f);
        host.StepSeconds(0.35f);
        Assert.Equal(0.5f, loader._progressFill.FillAmount, 4);

        loader.EnableDisableGameLoaderCanvas(true);
        Assert.False(loader._loadingCanvasObject.ActiveSelf);
        loader.EnableDisableGameLoaderCanvas(false);
        Assert.True(loader._loadingCanvasObject.ActiveSelf);
        // Reopening empties the visible bar, but FillPosition keeps the 0.5 added so far, so the
        // two values may differ.
        Assert.Equal(0f, loader._progressFill.FillAmount);
        Assert.Equal(0.5f, loader.FillPosition);
    }

    [Fact]
    public void The_start_up_overlay_closes_on_its_real_time_limit_even_with_time_stopped()
    {
        var table = new SceneTable();
        table.Register(0, "Shell", _ => ShellObjects.Add());
        using var host = new HeadlessHost(table);
        host.LoadScene(0);
        Time.TimeScale = 0f;
        // The two steps bracket the limit: still open 0.1 s before it, closed 0.1 s after it.
        host.StepSeconds(AppSettings.Current.StartupOverlayLimitSeconds - 0.1f);
        Assert.True(AsyncLoader.Instance!._loadingCanvasObject!.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.False(AsyncLoader.Instance._loadingCanvasObject.ActiveSelf);
    }
}
