/*
 * Exercises the main menu through a headless host: entering games, the banner margin, the settings
 * panel, the rate-us button and the clean-up on leaving. Most tests let MenuFixture load scene 0,
 * act by tapping a button, calling a menu action or raising a static event, step the host, and
 * then read the menu's fields or the fixture's recorders. Scenes that a test enters are replaced
 * by stubs, so only the active index shows where the menu went. Much of the state is static, so
 * the fixture must be disposed to put the replaced values back.
 */
using System.Reflection;
using Quillon.Engine;

namespace Quillon.App.Tests.Menu;

public class MainMenuTests
{
    private static readonly ScenesData Scenes = ScenesData.Shared;

    [Fact]
    public void Entering_the_ball_game_logs_both_events_with_their_exact_names_before_the_load_then_loads_its_index()
    {
        using var f = new MenuFixture(stubScenes: [Scenes.ricoletGameIndex]);
        f.TapButton(f.Menu._listOfGameButtons[(int)GamesAvailable.Ricolet]);

        // The last value tells whether a scene load was already pending when the event arrived, so
        // false proves that the event is logged before the load is requested.
        var sdkEvent = Assert.Single(f.Analytics.Events);
        Assert.Equal(("Ricolet_game_played_google", "game", "Ricolet", false), sdkEvent);
        var tracked = Assert.Single(f.Tracked);
        Assert.Equal("quillon_NumberGamesPlayed__Production_google", tracked.Name);
        Assert.Equal([("game_played", "Ricolet")], tracked.Properties);

        f.Host.Step();
        Assert.Equal(Scenes.ricoletGameIndex, f.ActiveIndex);
    }

    [Fact]
    public void An_amazon_build_names_its_events_after_its_store()
    {
        using var f = new MenuFixture(stubScenes: [Scenes.vantorGameIndex], store: PublishedStore.Amazon);
        f.TapButton(f.Menu._listOfGameButtons[(int)GamesAvailable.Vantor]);

        Assert.Equal("Vantor_game_played_amazon", Assert.Single(f.Analytics.Events).Name);
        Assert.Equal("quillon_NumberGamesPlayed__Production_amazon", Assert.Single(f.Tracked).Name);
    }

    /// <summary>
    /// Tesselon is left out because its destination depends on the tutorial key; it has its own
    /// test below. The Quillon row leads to that game's menu scene, not straight to a game scene.
    /// </summary>
    public static TheoryData<GamesAvailable, int> GameScenes => new()
    {
        { GamesAvailable.Quillon, Scenes.quillonMainMenuIndex },
        { GamesAvailable.Vantor, Scenes.vantorGameIndex },
        { GamesAvailable.Brimlet, Scenes.brimletGameIndex },
        { GamesAvailable.Mergalo, Scenes.mergaloGameIndex },
        { GamesAvailable.Ricolet, Scenes.ricoletGameIndex },
        { GamesAvailable.Coilrun, Scenes.coilrunGameIndex },
        { GamesAvailable.Jadeburst, Scenes.jadeburstGameIndex },
    };

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void Each_game_action_enters_its_own_scene(GamesAvailable game, int expectedIndex)
    {
        using var f = new MenuFixture(stubScenes: [expectedIndex]);
        // The action is called directly, so the test does not depend on the game's card being
        // inside the visible part of the list.
        f.Menu.ListOfGameActions[(int)game]();
        f.Host.Step();

        Assert.Equal(expectedIndex, f.ActiveIndex);
        Assert.Equal(game.ToString(), Assert.Single(f.Analytics.Events).Value);
    }

    /// <summary>
    /// The fixture starts the shared mode at Shard3To6, so the first row sees it change to Tutorial
    /// and the second sees it end at Shard3To6. Both possible scenes are stubbed, and the active
    /// index tells which one was chosen.
    /// </summary>
    [Theory]
    [InlineData(false, ShardMode.Tutorial)]
    [InlineData(true, ShardMode.Shard3To6)]
    public void The_hexagon_puzzle_opens_its_tutorial_game_scene_until_the_tutorial_key_exists(bool tutorialDone, ShardMode expectedMode)
    {
        using var f = new MenuFixture(stubScenes: [Scenes.tesselonMainMenuIndex, Scenes.tesselonGameIndex]);
        // The key is written after the menu has loaded and still decides the destination, so the
        // choice is made at the tap and not when the menu starts.
        if (tutorialDone) Preferences.SetString(GameEntry.TesselonTutorialKey, "1");
        f.TapButton(f.Menu._listOfGameButtons[(int)GamesAvailable.Tesselon]);
        f.Host.Step();

        Assert.Equal(tutorialDone ? Scenes.tesselonMainMenuIndex : Scenes.tesselonGameIndex, f.ActiveIndex);
        Assert.Equal(expectedMode, TesselonLevelData.Shared.shardMode);
    }

    [Fact]
    public void A_game_not_in_the_build_says_coming_soon_and_the_menu_stays()
    {
        // The fixture skips this game's scene registration, so its index is absent from the table
        // when the button is tapped.
        using var f = new MenuFixture(withoutGame: GamesAvailable.Vantor);
        f.TapButton(f.Menu._listOfGameButtons[(int)GamesAvailable.Vantor]);
        f.Host.Step(2);

        Assert.Equal(0, f.ActiveIndex);
        var strip = f.Get<MessageOnScreenManager>();
        Assert.Equal(MainMenuUIManager.ComingSoonMessage, strip._textMessage!.Text);
        Assert.True(strip._textOnScreenCanvas!.ActiveSelf);
        Assert.True(f.Menu._listOfGameButtons[0].IsInteractable());
    }

    [Fact]
    public void The_viewport_keeps_the_banner_and_its_tab_free_and_follows_a_new_announcement()
    {
        using var f = new MenuFixture();
        var viewport = f.Menu._viewPortRectTransform!;
        // The bottom margin is the banner's height in UI units plus the close tab that sits on it.
        // The start value comes from a banner height of 90 on a screen 1920 high.
        var expectedAtStart = BannerLayout.UiHeight(420f, 90f, 1920f) + AdsScene.CloseButtonHeight;
        Assert.Equal(expectedAtStart, viewport.OffsetMin.Y, 3);

        // The two announced heights are added: 239.8 + 60 = 299.8. Only the bottom edge moves; the
        // left and top-right offsets stay zero.
        BannerAdManager.RaiseOnBannerAdHeightCalculated(239.8f, 60f);
        Assert.Equal(299.8f, viewport.OffsetMin.Y, 3);
        Assert.Equal(0f, viewport.OffsetMin.X);
        Assert.Equal(Vector2Zero, viewport.OffsetMax);
    }

    [Fact]
    public void A_banner_that_loads_on_the_menu_moves_the_viewport_above_it()
    {
        using var f = new MenuFixture();
        AdsManager.Instance!.InitializeSDK();
        f.Ads.CompleteInitialization();
        // The height must be set before the load is raised, because the margin is worked out from
        // it then. It differs from the starting 90, so a viewport that did not move would fail the
        // check.
        f.Ads.AdaptiveBannerHeight = 60f;
        f.Ads.RaiseBannerLoaded(AdsManager.Instance.BannerAdUnitId);

        var expected = BannerLayout.UiHeight(420f, 60f, 1920f) + AdsScene.CloseButtonHeight;
        Assert.Equal(expected, f.Menu._viewPortRectTransform!.OffsetMin.Y, 3);
    }

    private static readonly System.Numerics.Vector2 Vector2Zero = System.Numerics.Vector2.Zero;

    [Fact]
    public void The_settings_panel_pauses_the_state_and_blocks_the_menu_until_it_closes()
    {
        using var f = new MenuFixture(stubScenes: [Scenes.vantorGameIndex]);
        var settings = f.Get<MainMenuSettingsManager>();
        var menu = f.Menu;
        var sound = SoundHandler.SoundInstance!._audioSource!;
        // Silence is checked first, so that the playing source below can be put down to the tap on
        // the settings button.
        Assert.False(sound.IsPlaying);

        f.TapButton(settings._settingsButton!);
        Assert.True(sound.IsPlaying);
        // One second gives the panel time to finish opening before its state is read; closing gets
        // the same wait.
        f.Host.StepSeconds(1f);
        Assert.True(settings._settingsCanvas!.ActiveSelf);
        Assert.Equal(GameState.Paused, GameManager.GameManagerInstance!.GetGameState());
        Assert.False(menu._uiCanvasGroup!.Interactable);
        Assert.False(menu._uiCanvasGroup.BlocksRaycasts);
        Assert.False(menu._listOfGameButtons[(int)GamesAvailable.Vantor].IsInteractable());

        f.TapButton(settings._closeSettingsButon!);
        f.Host.StepSeconds(1f);
        Assert.False(settings._settingsCanvas.ActiveSelf);
        Assert.Equal(GameState.Running, GameManager.GameManagerInstance.GetGameState());
        Assert.True(menu._uiCanvasGroup.Interactable);
        // Neither tap entered a game, so nothing reached the cards behind the panel.
        Assert.Empty(f.Analytics.Events);
    }

    [Fact]
    public void A_settings_manager_with_no_panel_to_animate_still_pauses_and_resumes_the_state()
    {
        using var f = new MenuFixture();
        // A component added in code has no panel assigned. The menu still reacts to it, because
        // OnSettingsButtonClicked is static and is heard whichever manager raises it.
        var bare = new GameObject("Bare Settings").AddComponent<MainMenuSettingsManager>();
        var manager = GameManager.GameManagerInstance!;
        manager.SetGameStateToRunning();

        bare.OpenCloseSettingsMenu(true);
        Assert.Equal(GameState.Paused, manager.GetGameState());
        Assert.False(f.Menu._uiCanvasGroup!.Interactable);

        bare.OpenCloseSettingsMenu(false);
        Assert.Equal(GameState.Running, manager.GetGameState());
        Assert.True(f.Menu._uiCanvasGroup.Interactable);
    }

    [Fact]
    public void Entering_the_menu_leaves_the_state_and_time_scale_as_they_were()
    {
        var table = QuillonApp.CreateScenes();
        // The host is built by hand because MenuFixture loads the menu in its constructor, which
        // would leave no moment to set the time scale first.
        using var host = new HeadlessHost(table);
        Time.TimeScale = 0f;
        host.LoadScene(0);
        host.Step(3);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_fetch_shows_or_hides_the_rate_us_button(bool enabled, bool shown)
    {
        using var f = new MenuFixture();
        var button = f.Menu._rateUsButton!;
        Assert.False(button.GameObject.ActiveSelf);

        RemoteConfigManager.RaiseRateUsBehaviorFetched(2, enabled);
        Assert.Equal(shown, button.GameObject.ActiveSelf);
        // Showing or hiding the button must not add a click handler: with two listeners, one tap
        // would be handled twice.
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    [Fact]
    public void Leaving_the_menu_removes_every_subscription_it_made()
    {
        using var f = new MenuFixture(stubScenes: [Scenes.mergaloGameIndex]);
        f.Menu.ListOfGameActions[(int)GamesAvailable.Mergalo]();
        f.Host.Step(2);
        Assert.Equal(Scenes.mergaloGameIndex, f.ActiveIndex);

        // A null delegate means that nobody is subscribed. A handler left on a static event would
        // keep the unloaded menu alive and call into it on the next raise.
        Assert.Null(StaticEvent(typeof(MainMenuSettingsManager), nameof(MainMenuSettingsManager.OnSettingsButtonClicked)));
        Assert.Null(StaticEvent(typeof(BannerAdManager), nameof(BannerAdManager.OnBannerAdHeightCalculated)));
        Assert.Null(StaticEvent(typeof(RemoteConfigManager), nameof(RemoteConfigManager.RateUsBehaviorFetched)));
        Assert.Null(StaticEvent(typeof(AdsManager), nameof(AdsManager.OnBannerAdHeightCalculated)));
        Assert.Null(StaticEvent(typeof(AdsManager), nameof(AdsManager.OnRewardedAdFailedToLoad)));
        // LoadFailed belongs to the scene manager instance, so its delegate is read from this
        // host's manager and not through StaticEvent.
        var loadFailed = (Delegate?)typeof(SceneManager).GetField(nameof(SceneManager.LoadFailed), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(f.Host.Runtime.Scenes);
        Assert.Null(loadFailed);
    }

    /// <summary>
    /// Reads the private field the compiler keeps behind a field-like event, which has the event's
    /// name. If no such field exists, GetValue is called on null and throws, so a wrong name cannot
    /// pass for an event without subscribers.
    /// </summary>
    internal static Delegate? StaticEvent(Type type, string name) =>
        (Delegate?)type.GetField(name, BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null);
}
