/*
 * Taps through the puzzle's menu and pause panel and checks the resulting scene, shared mode and
 * input lock. The menu tests wait a second for the slide-in before tapping, because the canvas
 * group is not interactable until then. SharedModeScope, held directly or through the fixture,
 * puts the shared mode back after each test.
 */
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

/// <summary>The difficulty menu's locked slide-in, its mode and back buttons, and the game scene's pause panel with restart and quit.</summary>
public sealed class TesselonMenuAndPauseTests
{
    [Theory]
    [InlineData(0, ShardMode.Shard3To6)]
    [InlineData(1, ShardMode.Shard7To8)]
    [InlineData(2, ShardMode.Shard9To10)]
    [InlineData(3, ShardMode.Shard11Plus)]
    public void A_mode_button_sets_the_mode_and_slides_out_into_the_game_but_not_during_the_slide_in(int button, ShardMode mode)
    {
        // Starts from a mode that none of the rows expects, so the check after the tap can only
        // pass if the button really changed it.
        using var scope = new SharedModeScope(ShardMode.Tutorial);
        using var h = GameHarness.ForGame(GamesAvailable.Tesselon);
        h.Load(GameHarness.Scenes.tesselonMainMenuIndex);
        var ui = h.Find<TesselonUIManager>();
        var buttons = new[] { ui._3To6ShardsButton!, ui._7To8ShardsButton!, ui._9To10ShardsButton!, ui._11PlusShardsButton! };

        Assert.False(ui._uiCanvasGroup.Interactable);
        h.StepSeconds(1f);
        Assert.True(ui._uiCanvasGroup.Interactable);
        h.Tap(buttons[button]);
        Assert.Equal(mode, TesselonLevelData.Shared.shardMode);
        // The tap locks the menu again at once, so a second tap cannot land while the buttons
        // slide out.
        Assert.False(ui._uiCanvasGroup.Interactable);
        Assert.True(h.StepUntil(() => h.ActiveScene == GameHarness.Scenes.tesselonGameIndex, 2f));
        h.Step();
        // The camera must be sized for the mode just chosen, which shows that the choice reached
        // the game scene.
        Assert.Equal(TesselonCameraRules.AdjustOrthographicCameraSize(mode, HexagonGridData.Shared.hexAmountToSpawn), h.Find<TesselonCameraManager>()._mainCamera.OrthographicSize);
    }

    [Fact]
    public void Back_goes_to_the_main_menu_without_changing_the_mode()
    {
        using var scope = new SharedModeScope(ShardMode.Shard9To10);
        using var h = GameHarness.ForGame(GamesAvailable.Tesselon);
        h.Load(GameHarness.Scenes.tesselonMainMenuIndex);
        h.StepSeconds(1f);
        h.Tap(h.Find<TesselonUIManager>()._backButton!);
        Assert.True(h.StepUntil(() => h.ActiveScene == GameHarness.Scenes.mainMenuIndex, 2f));
        Assert.Equal(ShardMode.Shard9To10, TesselonLevelData.Shared.shardMode);
    }

    [Fact]
    public void Pause_stops_dragging_restart_keeps_the_level_and_quit_goes_to_the_puzzles_menu()
    {
        using var f = new TesselonSceneFixture(ShardMode.Shard3To6);
        var h = f.Harness;
        var pause = h.Find<TesselonPauseGame>();
        var ui = h.Find<TesselonUIManager>();

        h.Tap(pause._pauseGameButton);
        h.StepSeconds(0.5f);
        Assert.True(pause._pauseGameCanvas.ActiveSelf);
        Assert.False(ui._uiCanvasGroup.Interactable);
        var shard = f.Shards[0];
        var tray = shard.Transform.Position;
        // Aims at the middle of the scene, away from the tray, so a shard that still followed the
        // finger would be carried off its place.
        TesselonDrags.DragWorld(h, TesselonDrags.GrabPoint(shard), System.Numerics.Vector2.Zero);
        Assert.Equal(tray, shard.Transform.Position);
        Assert.Null(h.Find<TesselonTouchContoller>().Held);

        var level = TesselonLevelData.Shared.level;
        h.Tap(ui._restartGameButton!);
        h.Step(2);
        Assert.Equal(GameHarness.Scenes.tesselonGameIndex, h.ActiveScene);
        // Compared with the value read before the tap: restarting must neither advance nor reset
        // the level.
        Assert.Equal(level, TesselonLevelData.Shared.level);
        Assert.True(h.Find<TesselonUIManager>()._uiCanvasGroup.Interactable);

        // The pause component is looked up again, as the restart has loaded the scene anew and the
        // earlier reference belongs to the scene before it.
        var again = h.Find<TesselonPauseGame>();
        h.Tap(again._pauseGameButton);
        h.StepSeconds(0.5f);
        h.Tap(h.Find<TesselonUIManager>()._quitGameButtonInPauseMenu!);
        h.Step(2);
        Assert.Equal(GameHarness.Scenes.tesselonMainMenuIndex, h.ActiveScene);
    }
}
