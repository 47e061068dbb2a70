using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The cross-promotion panel of the main menu. Persistent, keep-first; only the kept instance follows
/// scene changes. Hidden until a fetch allows it; from then on it shows on every entry to the main menu
/// (build index 0) and hides in every other scene, until a fetch with defaults only clears the may-show
/// flag. A later fetch that switches the feature off hides the panel for the current menu only, because
/// the may-show flag keeps its value. The button opens the link of the last fetch (http and https only,
/// as the engine's URL opener allows).
/// </summary>
public sealed class CrossPromoManager : Component
{
    private static CrossPromoManager? _instance;

    public GameObject? _crossPromoCanvas;
    public Button? _crossPromoButton;

    private string? _appUrl;
    private bool _isRemoteConfigLoadedAtStart;
    private Action? _crossPromoAction;

    public static CrossPromoManager? Instance => _instance;

    public string? SetAppUrl { set => _appUrl = value; }

    public bool SetIsRemoteConfigLoaded { set => _isRemoteConfigLoadedAtStart = value; }

    protected override void Awake()
    {
        if (!PersistentSingleton.KeepFirst(ref _instance, this)) return;
        var scenes = EngineRuntime.Current.Scenes;
        Own(() => scenes.ActiveSceneChanged += SceneManager_ActiveSceneChanged, () => scenes.ActiveSceneChanged -= SceneManager_ActiveSceneChanged);
    }

    protected override void Start()
    {
        _crossPromoAction = OnCrossPromoButtonClicked;
        if (_crossPromoButton is not null) Own(_crossPromoButton.OnClick, _crossPromoAction);
    }

    /// <summary>After a fetch with cached or remote values: shows the panel when there is a link and the feature is on, hides it otherwise.</summary>
    public void SetCrossPromoValues(string? appUrl, bool isCrossPromoEnabled)
    {
        _appUrl = appUrl;
        if (appUrl is null || !isCrossPromoEnabled)
        {
            EnableDisableCrossPromoCanvas(false);
            return;
        }
        _isRemoteConfigLoadedAtStart = true;
        EnableDisableCrossPromoCanvas(true);
    }

    public void EnableDisableCrossPromoCanvas(bool show) => _crossPromoCanvas?.SetActive(show);

    public void OnCrossPromoButtonClicked()
    {
        if (!string.IsNullOrEmpty(_appUrl)) Application.OpenUrl(_appUrl);
    }

    private void SceneManager_ActiveSceneChanged(Scene previous, Scene current) =>
        EnableDisableCrossPromoCanvas(current.BuildIndex == 0 && _isRemoteConfigLoadedAtStart);
}
