namespace Quillon.Engine;

/// <summary>
/// Plays clips on its object. <see cref="PlayOneShot"/> starts a play that overlaps every other;
/// <see cref="Play"/> (re)starts <see cref="Clip"/> as the main voice.
/// <para><see cref="IsPlaying"/> is true while the main voice or any one-shot is within its clip's
/// length, measured on real (unscaled) time read at the start of the frame: a play begun at real time
/// T with a clip of length L counts until the first frame whose time is ≥ T + L. Time scale 0 does not
/// stretch it, and the headless host's stepped clock makes it deterministic.</para>
/// <para>A muted source sends nothing to the device, but its plays still count for
/// <see cref="IsPlaying"/> for their length, as an audible play would; unmuting does not make a play
/// in progress audible. <see cref="Volume"/> is read when a play starts.</para>
/// <para>The device takes fire-and-forget plays, so <see cref="Stop"/> (and disabling the source)
/// ends <see cref="IsPlaying"/> and any looping, while a sound already sent finishes on its own.
/// A looping main voice is sent again each time its length has passed.
/// A source that is not active and enabled ignores play calls.</para>
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<double> _oneShotEnds = new();
    private double _mainEnd = double.NegativeInfinity;
    private bool _mainPlaying;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Mute { get; set; }

    public bool Loop { get; set; }

    public bool IsPlaying
    {
        get
        {
            if (_mainPlaying && (Loop || !HasPassed(_mainEnd))) return true;
            foreach (var end in _oneShotEnds)
            {
                if (!HasPassed(end)) return true;
            }
            return false;
        }
    }

    private static AudioSystem Audio => EngineRuntime.Current.Audio;

    /// <summary>Plays <paramref name="clip"/> once at <see cref="Volume"/> × <paramref name="volumeScale"/>, over whatever is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        var audio = Audio;
        _oneShotEnds.RemoveAll(HasPassed);
        _oneShotEnds.Add(audio.Now + clip.Length);
        if (!Mute) audio.Play(clip, Volume * volumeScale);
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning; nothing happens without a clip.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        StartMain(Clip);
    }

    public void Stop()
    {
        _mainPlaying = false;
        _oneShotEnds.Clear();
    }

    protected internal override void Update()
    {
        if (!_mainPlaying || !HasPassed(_mainEnd)) return;
        if (Loop && Clip is not null) StartMain(Clip);
        else _mainPlaying = false;
    }

    protected internal override void OnDisable() => Stop();

    // Frame deltas are floats summed in double; the tolerance keeps ten frames of 0.01 s from falling short of 0.1 s.
    private static bool HasPassed(double end) => Audio.Now + 1e-6 >= end;

    private void StartMain(AudioClip clip)
    {
        var audio = Audio;
        _mainPlaying = true;
        _mainEnd = audio.Now + clip.Length;
        if (!Mute) audio.Play(clip, Volume);
    }
}
