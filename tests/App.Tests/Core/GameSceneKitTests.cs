/*
 * Builds headless game scenes and checks the pieces that games share: camera, effects, toast,
 * banner strip, panel cards and the pause flow. Most tests go through SceneWithBasics, which
 * registers a scene whose builder calls GameSceneBasics.Add with the shared Setup and passes the
 * resulting parts to a callback. The tests capture those parts in a local, then drive the harness
 * with taps and stepped seconds before reading bounds, flags or texts. The booster test instead
 * starts a real tic-tac-toe style game with scripted ads. CountingPause shows how a game hooks its
 * own step into the pause base.
 */
using System.Numerics;
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon.App.Tests.Core;

public class GameSceneKitTests
{
    /// <summary>A pause component that adds a step of its own after the base pause and resume.</summary>
    private sealed class CountingPause : GamePauseManager
    {
        /// <summary>
        /// Each entry holds the time scale read after the base call has returned, so the texts
        /// prove both the order of the steps and that the clock had already changed.
        /// </summary>
        public List<string> Steps { get; } = new();

        protected override void PauseButtonClicked()
        {
            base.PauseButtonClicked();
            Steps.Add($"paused at {Time.TimeScale}");
        }

        protected override void ResumeButtonClicked()
        {
            base.ResumeButtonClicked();
            Steps.Add($"resumed at {Time.TimeScale}");
        }
    }

    /// <summary>
    /// The text names given here are also lookup keys: the card test finds its line through
    /// revive.Text("Time Up Text"), so renaming one breaks that lookup.
    /// </summary>
    private static readonly GameSceneSetup Setup = new()
    {
        Accent = Palette.Games[0],
        Won = PanelKit.WonPanel(new PanelTextSpec("Score Text", "Level Score: 0"), new PanelTextSpec("High Score Text", "High Score: 0")),
        GameOver = PanelKit.GameOverPanel(),
        Revive = PanelKit.RevivePanel(new PanelTextSpec("Time Up Text", "Time is up!")),
        Pause = PanelKit.PausePanel(),
    };

    /// <summary>
    /// The callback runs inside the scene builder, and therefore during Load(1). That is why a
    /// local assigned in the callback can be read as soon as this returns. The caller owns the
    /// harness and disposes it.
    /// </summary>
    private static GameHarness SceneWithBasics(Action<GameSceneParts> more)
    {
        var harness = GameHarness.ForScenes((table, scenes) => table.Register(1, "Kit Scene", _ => more(GameSceneBasics.Add(Setup))));
        harness.Load(1);
        return harness;
    }

    [Fact]
    public void One_call_adds_the_camera_the_effects_the_toast_the_banner_strip_and_the_panels_hidden()
    {
        GameSceneParts? parts = null;
        using var harness = SceneWithBasics(p => parts = p);

        Assert.Same(parts!.Camera, Camera.Main);
        Assert.True(parts.Effects.IsActiveAndEnabled);
        Assert.True(parts.Banner.IsActiveAndEnabled);
        Assert.True(parts.RewardedToast.IsActiveAndEnabled);
        foreach (var panel in new[] { parts.Won!, parts.GameOver!, parts.Revive!, parts.Pause! })
        {
            Assert.False(panel.IsOpen);
            Assert.Contains(panel.Area, parts.PanelRoom._areas);
        }
    }

    [Fact]
    public void A_card_shows_its_title_texts_and_buttons_top_to_bottom_and_an_ad_button_says_so()
    {
        GameSceneParts? parts = null;
        using var harness = SceneWithBasics(p => parts = p);
        var revive = parts!.Revive!;
        revive.Open();
        // Bounds are read only after 0.3 s of frames, so they describe the opened card and not the
        // instant of Open.
        harness.StepSeconds(0.3f);

        var rows = new List<Component> { revive.Title, revive.Text("Time Up Text") };
        rows.AddRange(revive.Buttons);
        var tops = rows.Select(r => r.RectTransform().GetScreenBounds().Center.Y).ToList();
        // Screen Y grows upwards, so top to bottom means falling centre values: the list must
        // equal its own descending sort.
        Assert.Equal(tops.OrderByDescending(y => y), tops);
        var card = revive.Background.GetScreenBounds();
        Assert.All(rows, r => Assert.True(Inside(card, r.RectTransform().GetScreenBounds()), $"{r.Name} leaves its card"));

        Assert.Equal(["CONTINUE?", "Time is up!"], [revive.Title.Text, revive.Texts[0].Text]);
        Assert.NotNull(revive.Button(PanelKit.WatchAdButton).Transform.Find("Ad Tag"));
        Assert.Null(revive.Button(PanelKit.NoThanksButton).Transform.Find("Ad Tag"));
        // Asking a card for a button it lacks throws; it does not return null.
        Assert.Throws<KeyNotFoundException>(() => revive.Button(PanelKit.NextButton));
    }

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(180f, 60f)]
    public void Every_panel_sits_above_the_banner_strip_and_its_tab(float bannerHeight, float tabHeight)
    {
        GameSceneParts? parts = null;
        using var harness = SceneWithBasics(p => parts = p);
        var panels = new[] { parts!.Won!, parts.GameOver!, parts.Revive!, parts.Pause! };
        foreach (var panel in panels) panel.Open();

        // The height arrives after the panels are open, so panels already on screen have to follow
        // it.
        BannerAdManager.RaiseOnBannerAdHeightCalculated(bannerHeight, tabHeight);
        harness.StepSeconds(0.3f);

        var scale = GameHarness.ScreenHeight / BannerLayout.ReferenceHeight;
        // A height of zero means no strip, and the tab height is then ignored: (0, 10) expects 0,
        // while (180, 60) expects (240 + StripMargin) * scale. The scale turns reference units
        // into screen units.
        var bannerTop = bannerHeight > 0f ? (bannerHeight + BannerLayout.StripMargin + tabHeight) * scale : 0f;
        foreach (var panel in panels)
        {
            // The panel area must start exactly at the banner top, to two decimals, while the card
            // inside it only has to stay above that line.
            Assert.Equal(bannerTop, panel.Area.GetScreenBounds().Y, 2);
            Assert.True(panel.Background.GetScreenBounds().Y >= bannerTop, $"{panel.Canvas.Name} overlaps the banner");
        }
    }

    [Fact]
    public void The_pause_base_wires_the_pause_button_and_the_cards_resume_and_a_game_adds_its_own_step()
    {
        CountingPause? pause = null;
        using var harness = SceneWithBasics(parts =>
        {
            var canvas = UiKit.Canvas("Game Canvas", GameSceneBasics.GameCanvasOrder);
            var button = UiKit.Button(canvas.Transform, "Pause Button", "II", Palette.Surface);
            UiKit.Place(button.RectTransform(), new Vector2(0f, 1f), new Vector2(120f, -150f), new Vector2(140f, 140f));
            // UsePanel receives just the button and the pause card; the button and canvas fields
            // read below are not set by the test itself.
            pause = new GameObject("Pause").AddComponent<CountingPause>(p => p.UsePanel(button, parts.Pause!));
        });

        harness.Tap(pause!._pauseGameButton);
        harness.StepSeconds(0.3f);
        Assert.True(pause._pauseGameCanvas.ActiveSelf);
        Assert.Equal(GameState.Paused, harness.GameState);

        harness.Tap(pause._unPauseGameButton);
        harness.StepSeconds(0.3f);
        Assert.False(pause._pauseGameCanvas.ActiveSelf);
        Assert.Equal(["paused at 0", "resumed at 1"], pause.Steps);
    }

    [Fact]
    public void A_booster_asked_for_with_no_ad_ready_shows_the_loading_toast_in_the_game_scene()
    {
        using var game = Quillon.QuillonGame.Playing(3, vsComputer: false, Quillon.QuillonGame.Player1IsX);
        game.Harness.Ads.WhenNoOutcomeLeft = ScriptedLoad.Pending;
        var toast = game.Find<RewardedAdUIManager>();
        var undo = game.Find<QuillonBoostersManager>()._undoButton;
        game.TapCells(0);

        // The first ad was loaded at start; once it is used, the next one never fills.
        game.Tap(undo);
        game.Harness.CloseAdWithoutReward();
        // Checked between the two taps, so the toast seen later can only come from the second tap
        // and not from closing the ad.
        Assert.False(toast._textBackgroundObject!.ActiveSelf);
        game.Tap(undo);

        Assert.True(toast._textBackgroundObject.ActiveSelf);
        Assert.Equal(AdsManager.LoadingMessage, toast._errorMessageText!.Text);
        // The X from cell 0 is still there: neither the ad closed without a reward nor the tap
        // with no ad ready performed the undo.
        Assert.Equal("X../.../...", game.Board);
    }

    /// <summary>
    /// Allows half a unit on each edge against rounding: with an outer left edge at 100, an inner
    /// one at 99.5 still passes.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
