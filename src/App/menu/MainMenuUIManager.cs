/*
 * Connects the main menu's widgets to the settings, banner, remote-config and scene-load events.
 * Awake subscribes and builds the game actions; Start then attaches them to the buttons by list
 * position, so it depends on Awake's work. A tap picks the scene index, logs the entry, stops the
 * tweens and lets the base class load the scene. The rate-us button first asks the remote config
 * for its behaviour at each tap, and a fetch replaces that handler with one bound to the fetched
 * value.
 */
using Quillon.Engine;
using Quillon.Sdk;

namespace Quillon;

/// <summary>
/// The main menu's controller. Its own start hook replaces the base class's, so entering the menu never
/// runs <see cref="GameManagerBaseClass.StartGame"/> (state and time scale stay as they were). A game
/// button logs the game-entered events (analytics SDK, then in-house) before the scene load starts. A
/// game whose scene is not part of this build has nothing at its index: the load fails, and the menu
/// tells the player "Coming soon" through the message strip and stays up.
/// </summary>
public sealed class MainMenuUIManager : GameManagerBaseClass
{
    public const string ComingSoonMessage = "Coming soon";

    public ScenesData? _scenesData;
    public TesselonLevelData? _tesselonLevelData;
    public InAppReviewModel? _inAppReviewModel;
    public CanvasGroup? _uiCanvasGroup;
    public RectTransform? _viewPortRectTransform;
    /// <summary>
    /// Must be in the order of _listOfGameActions. MenuReadiness also probes the first entry to
    /// decide whether the menu takes input.
    /// </summary>
    public List<Button> _listOfGameButtons = new();
    public Button? _rateUsButton;

    private RemoteConfigManager? _remoteConfigManager;
    private readonly List<Action> _listOfGameActions = new();
    private Action? _quillonAction, _vantorAction, _brimletAction, _tesselonAction, _mergaloAction, _ricoletAction, _coilrunAction, _jadeburstAction;

    /// <summary>Where the in-house event goes; tests may watch it.</summary>
    internal static Action<IReadOnlyList<KeyValuePair<string, object>>, string> TrackEvent { get; set; } = AnalyticsTracker.TrackEvent;

    /// <summary>
    /// The live list and not a copy; InitButtonActionsAndAddToList refills the same object.
    /// </summary>
    public IReadOnlyList<Action> ListOfGameActions => _listOfGameActions;

    protected override void Awake()
    {
        // Read once. If no manager exists at this point, rate-us counts as switched off and its
        // behaviour is -1.
        _remoteConfigManager = RemoteConfigManager.Instance;
        // The static events outlive this scene's objects, so each subscription is handed to Own
        // along with its matching removal; a leftover one would keep calling a destroyed menu.
        Own(() => MainMenuSettingsManager.OnSettingsButtonClicked += EnableDisableCanvasGroup, () => MainMenuSettingsManager.OnSettingsButtonClicked -= EnableDisableCanvasGroup);
        Own(() => BannerAdManager.OnBannerAdHeightCalculated += ChangeViewPortSize, () => BannerAdManager.OnBannerAdHeightCalculated -= ChangeViewPortSize);
        Own(() => RemoteConfigManager.RateUsBehaviorFetched += OnRateUsBehaviorFetched, () => RemoteConfigManager.RateUsBehaviorFetched -= OnRateUsBehaviorFetched);
        var scenes = EngineRuntime.Current.Scenes;
        Own(() => scenes.LoadFailed += OnSceneLoadFailed, () => scenes.LoadFailed -= OnSceneLoadFailed);
        InitButtonActionsAndAddToList();
    }

    protected override void Start()
    {
        // The behaviour is looked up inside the lambda, at the tap, so a value that changed after
        // Start is still used.
        if (_rateUsButton is not null) Own(_rateUsButton.OnClick, () => OnRateUsButtonClicked(CurrentRateUsBehavior()));
        if (RemoteConfigManager.Store == PublishedStore.Google && RateUsSwitchedOn()) _rateUsButton?.GameObject.SetActive(true);
        AddListenersToButtons();
    }

    public override void EnterSceneUsingIndex(int sceneIndex, GamesAvailable gameEntered)
    {
        // Comes before the load, so an entry whose load then fails has been logged as well.
        LogEventWhichGameEntered(gameEntered);
        Tweens.KillAll(false);
        base.EnterSceneUsingIndex(sceneIndex);
    }

    public void LogEventWhichGameEntered(GamesAvailable game)
    {
        var store = RemoteConfigManager.Store;
        // The SDK event carries the game in its name, for example "Vantor_game_played_" plus the
        // store. The in-house event has one name for all games of a store and carries the game
        // only as a property.
        AnalyticsSdk.Current.LogEvent(GameEntry.SdkEventName(game, store), GameEntry.SdkParameterName, game.ToString());
        TrackEvent(GameEntry.TrackerProperties(game), GameEntry.TrackerEventName(store));
    }

    /// <summary>The hexagon puzzle's scene, setting its tutorial mode on a first play.</summary>
    public int GetSceneIndex()
    {
        var index = GameEntry.SceneFor(GamesAvailable.Tesselon, Scenes, Preferences.HasKey(GameEntry.TesselonTutorialKey), out var tutorial);
        // The mode is written only while the tutorial key is missing; afterwards this method
        // leaves it alone. The puzzle's action calls this method to get its argument, so the mode
        // is set before the load starts.
        if (tutorial) (_tesselonLevelData ?? TesselonLevelData.Shared).shardMode = ShardMode.Tutorial;
        return index;
    }

    public void EnableDisableCanvasGroup(bool isSettingsMenuClosed)
    {
        if (_uiCanvasGroup is null) return;
        // The settings event sends false when the panel opens, which blocks the cards, and true
        // when it closes, which frees them.
        _uiCanvasGroup.Interactable = isSettingsMenuClosed;
        _uiCanvasGroup.BlocksRaycasts = isSettingsMenuClosed;
    }

    public void ChangeViewPortSize(float adHeight, float closeButtonHeight)
    {
        if (_viewPortRectTransform is null) return;
        // Lifts the viewport's lower edge above the banner and its close button: heights of 150
        // and 50 give an inset of 200. The other insets are relative to the content area, which
        // already starts below the header.
        RectTransfomUtil.SetBottom(_viewPortRectTransform, adHeight + closeButtonHeight);
        RectTransfomUtil.SetLeft(_viewPortRectTransform, 0f);
        RectTransfomUtil.SetRight(_viewPortRectTransform, 0f);
        RectTransfomUtil.SetTop(_viewPortRectTransform, 0f);
    }

    public void OnRateUsBehaviorFetched(int behavior, bool enabled)
    {
        if (_rateUsButton is null) return;
        _rateUsButton.GameObject.SetActive(enabled);
        // Without the clearing, each fetch would add another handler and one tap would open the
        // prompt several times.
        _rateUsButton.OnClick.RemoveAllListeners();
        _rateUsButton.OnClick.AddListener(() => OnRateUsButtonClicked(behavior));
    }

    public void EnableDisableRateUsButton(bool show)
    {
        // With the feature off the call changes nothing, even when asked to hide.
        if (RateUsSwitchedOn()) _rateUsButton?.GameObject.SetActive(show);
    }

    public void OnRateUsButtonClicked(int behavior) => _inAppReviewModel?.OpenRateUs(behavior);

    public void InitButtonActionsAndAddToList()
    {
        // The lambdas read the scene indexes at the tap and not here. Their order in the list
        // below has to match MainMenuScene.GameCards, or a card would open another game.
        _quillonAction = () => EnterSceneUsingIndex(Scenes.quillonMainMenuIndex, GamesAvailable.Quillon);
        _vantorAction = () => EnterSceneUsingIndex(Scenes.vantorGameIndex, GamesAvailable.Vantor);
        _brimletAction = () => EnterSceneUsingIndex(Scenes.brimletGameIndex, GamesAvailable.Brimlet);
        _tesselonAction = () => EnterSceneUsingIndex(GetSceneIndex(), GamesAvailable.Tesselon);
        _mergaloAction = () => EnterSceneUsingIndex(Scenes.mergaloGameIndex, GamesAvailable.Mergalo);
        _ricoletAction = () => EnterSceneUsingIndex(Scenes.ricoletGameIndex, GamesAvailable.Ricolet);
        _coilrunAction = () => EnterSceneUsingIndex(Scenes.coilrunGameIndex, GamesAvailable.Coilrun);
        _jadeburstAction = () => EnterSceneUsingIndex(Scenes.jadeburstGameIndex, GamesAvailable.Jadeburst);
        // Makes a repeated call refill the list instead of doubling it to 16 entries.
        _listOfGameActions.Clear();
        _listOfGameActions.AddRange(new[]
        {
            _quillonAction, _vantorAction, _brimletAction, _tesselonAction,
            _mergaloAction, _ricoletAction, _coilrunAction, _jadeburstAction,
        });
    }

    public void AddListenersToButtons()
    {
        // Stops at the shorter list, so a surplus button stays without an action and a surplus
        // action without a button.
        for (var i = 0; i < _listOfGameActions.Count && i < _listOfGameButtons.Count; i++)
            Own(_listOfGameButtons[i].OnClick, _listOfGameActions[i]);
    }

    private ScenesData Scenes => _scenesData ?? ScenesData.Shared;

    private bool RateUsSwitchedOn() => EngineObject.IsAlive(_remoteConfigManager) && _remoteConfigManager.rateUsEnabled;

    private int CurrentRateUsBehavior() => EngineObject.IsAlive(_remoteConfigManager) ? _remoteConfigManager.RateUsBehavior : -1;

    /// <summary>
    /// Reacts to any failed load, whatever its index or error.
    /// </summary>
    private void OnSceneLoadFailed(int buildIndex, Exception error) =>
        MessageOnScreenManager.instance?.ChangeTextMessage(ComingSoonMessage);
}
