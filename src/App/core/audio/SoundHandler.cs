using Quillon.Engine;

namespace Quillon;

/// <summary>The one persistent player of every sound, on one shared audio source that the sound setting mutes.</summary>
public sealed class SoundHandler : Component
{
    private static SoundHandler? _soundHandlerInstance;

    public SoundsData _soundsData = SoundsData.Shared;
    public AudioSource? _audioSource;

    public static SoundHandler? SoundInstance => _soundHandlerInstance;

    /// <summary>
    /// Subscribes before the singleton step, so a duplicate that comes with a reload of the main menu also
    /// hears the settings events of that frame (muting only its own source) until it is gone.
    /// </summary>
    protected override void Awake()
    {
        Own(() => SettingsDataSaver.OnSoundChanged += SettingsDataSaver_OnSoundChanged, () => SettingsDataSaver.OnSoundChanged -= SettingsDataSaver_OnSoundChanged);
        PersistentSingleton.KeepFirst(ref _soundHandlerInstance, this);
        _audioSource ??= GetComponent<AudioSource>();
    }

    /// <summary>Plays clip <paramref name="soundIndex"/> once; clips overlap.</summary>
    public void PlayAudioClip(int soundIndex)
    {
        if (_audioSource is null) return;
        _audioSource.PlayOneShot(_soundsData.arrayOfAudioClips[soundIndex]);
    }

    /// <summary>Plays only when nothing is playing on the shared source.</summary>
    public void PlayAudioClipWithWait(int soundIndex)
    {
        if (_audioSource is null || _audioSource.IsPlaying) return;
        _audioSource.PlayOneShot(_soundsData.arrayOfAudioClips[soundIndex]);
    }

    private void SettingsDataSaver_OnSoundChanged(int audioValue)
    {
        if (_audioSource is null) return;
        _audioSource.Mute = audioValue == 0;
    }
}

/// <summary>A component for click lists: forwards to the shared sound player.</summary>
public sealed class AudioPlayer : Component
{
    public void PlayAudioClip(int soundIndex) => SoundHandler.SoundInstance?.PlayAudioClip(soundIndex);
}

/// <summary>The persistent holder of the vibration switch.</summary>
public sealed class VibrationManager : Component
{
    private static VibrationManager? _instance;

    public int _vibrationValue = 1;

    public static VibrationManager? Instance => _instance;

    protected override void Awake() => PersistentSingleton.KeepFirst(ref _instance, this);

    /// <summary>One standard vibration when the switch is exactly 1.</summary>
    public void VibratePhone()
    {
        if (_vibrationValue == 1) Device.Vibrate();
    }
}
