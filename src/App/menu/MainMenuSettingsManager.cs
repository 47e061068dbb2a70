using Quillon.Engine;

namespace Quillon;

/// <summary>Opens and closes the main menu's settings panel; while it is open the state is paused and the menu's buttons do not react.</summary>
public sealed class MainMenuSettingsManager : Component
{
    public Button? _settingsButton;
    public Button? _closeSettingsButon;
    public GameObject? _settingsCanvas;
    public RectTransform? _settingsBackgroundImage;

    private Action? _settingsAction;
    private Action? _closeSettingsAction;

    /// <summary>Raised with true when the panel closes and false when it opens.</summary>
    public static event Action<bool>? OnSettingsButtonClicked;

    protected override void Awake() => CreateButtonActions();

    public void CreateButtonActions()
    {
        _settingsAction = () => OpenCloseSettingsMenu(true);
        _closeSettingsAction = () => OpenCloseSettingsMenu(false);
        if (_settingsButton is not null) Own(_settingsButton.OnClick, _settingsAction);
        if (_closeSettingsButon is not null) Own(_closeSettingsButon.OnClick, _closeSettingsAction);
    }

    /// <summary>The time scale is not touched.</summary>
    public void OpenCloseSettingsMenu(bool isSettingsButonClicked)
    {
        SoundHandler.SoundInstance?.PlayAudioClip(0);
        OnSettingsButtonClicked?.Invoke(!isSettingsButonClicked);
        // The state follows the buttons even without a panel to animate: a blocked menu with a running
        // state would let the focus-return rating prompt open over it.
        var animate = _settingsBackgroundImage is not null && _settingsCanvas is not null;
        if (isSettingsButonClicked)
        {
            if (animate) MenuAnimationManager.AnimateGameMenuIn(_settingsBackgroundImage!, _settingsCanvas!);
            GameManager.GameManagerInstance?.SetGameStateToPaused();
        }
        else
        {
            if (animate) MenuAnimationManager.AnimateGameMenuOut(_settingsBackgroundImage!, _settingsCanvas!);
            GameManager.GameManagerInstance?.SetGameStateToRunning();
        }
    }
}
