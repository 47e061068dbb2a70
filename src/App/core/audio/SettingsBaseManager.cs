/*
 * Keeps the two switches of a settings panel in step with the stored values. The creation hook
 * wires the buttons and subscribes to the events that SettingsDataLoader raises from its start
 * hook; each event copies the loaded value into a field and sets the images. A click then flips
 * the field, saves it through SettingsDataSaver and swaps the images.
 */
using Quillon.Engine;

namespace Quillon;

/// <summary>The sound and vibration toggles of a settings panel: exactly one image of each pair shows.</summary>
public class SettingsBaseManager : Component
{
    public Button? _soundButton;
    public Button? _vibrationButton;
    public GameObject? _soundOnImage;
    public GameObject? _soundOffImage;
    public GameObject? _vibrationOnImage;
    public GameObject? _vibrationOffImage;

    /// <summary>
    /// Both values stay 0 until the loader's events arrive, so the subscriptions must exist before
    /// the loader starts.
    /// </summary>
    public int _soundValue;
    public int _vibrationValue;

    protected Action? _soundAction;
    protected Action? _vibrationAction;

    protected override void Awake()
    {
        CreateSoundVibrationButtonActions();
        // The event is static and would go on referencing this component, so each subscription is
        // paired with its removal.
        Own(() => SettingsDataLoader.OnSoundDataLoaded += SettingsManager_OnSoundDataLoaded, () => SettingsDataLoader.OnSoundDataLoaded -= SettingsManager_OnSoundDataLoaded);
        Own(() => SettingsDataLoader.OnVibrationDataLoaded += SettingsManager_OnVibrationDataLoaded, () => SettingsDataLoader.OnVibrationDataLoaded -= SettingsManager_OnVibrationDataLoaded);
    }

    public virtual void CreateSoundVibrationButtonActions()
    {
        // The lambda reads the field at click time, not at wiring time, so each click passes the
        // current value.
        _soundAction = () => SoundButtonClicked(_soundValue);
        _vibrationAction = () => VibrationButtonClicked(_vibrationValue);
        if (_soundButton is not null) Own(_soundButton.OnClick, _soundAction);
        if (_vibrationButton is not null) Own(_vibrationButton.OnClick, _vibrationAction);
    }

    public virtual void SettingsManager_OnVibrationDataLoaded(int vibrationValue)
    {
        _vibrationValue = vibrationValue;
        HandleVibrationButtonOnLoad();
    }

    public virtual void SettingsManager_OnSoundDataLoaded(int soundValue)
    {
        _soundValue = soundValue;
        HandleSoundButtonOnLoad();
    }

    public virtual void HandleSoundButtonOnLoad() => ShowPair(_soundOnImage, _soundOffImage, _soundValue == 1);

    public virtual void HandleVibrationButtonOnLoad() => ShowPair(_vibrationOnImage, _vibrationOffImage, _vibrationValue == 1);

    /// <summary>Toggles between 0 and 1 for the stored values the app writes.</summary>
    public virtual void SoundButtonClicked(int soundValue)
    {
        SoundHandler.SoundInstance?.PlayAudioClip(0);
        // The argument picks the direction but the field moves, so callers must pass the field's
        // own value: 1 gives 0, 0 gives 1.
        _soundValue = soundValue == 1 ? _soundValue - 1 : _soundValue + 1;
        SettingsDataSaver.SaveSoundData(_soundValue);
        ShowPair(_soundOnImage, _soundOffImage, soundValue != 1);
    }

    public virtual void VibrationButtonClicked(int vibrationValue)
    {
        SoundHandler.SoundInstance?.PlayAudioClip(0);
        _vibrationValue = vibrationValue == 1 ? _vibrationValue - 1 : _vibrationValue + 1;
        SettingsDataSaver.SaveVibrationData(_vibrationValue);
        // The argument still holds the value before the click, hence the inverted test: an old 1
        // shows the off image.
        ShowPair(_vibrationOnImage, _vibrationOffImage, vibrationValue != 1);
    }

    private static void ShowPair(GameObject? on, GameObject? off, bool showOn)
    {
        on?.SetActive(showOn);
        off?.SetActive(!showOn);
    }
}
