using Raylib_cs;

namespace Quillon.Engine.RaylibBackend;

/// <summary>
/// Plays sounds through raylib's audio device. When the machine has no device (a server, Xvfb),
/// <see cref="IsAvailable"/> is false, loads return null and plays do nothing: silence, not an error.
/// A sound overlaps itself through aliases that share its samples: a play takes the first instance
/// that is not playing, adds an alias while fewer than <see cref="MaxVoicesPerSound"/> exist, and
/// otherwise restarts the instance started longest ago.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const int MaxVoicesPerSound = 6;

    private sealed class RaylibSound(Sound main) : ISoundHandle
    {
        public Sound Main { get; } = main;
        public List<Sound> Voices { get; } = [main];
        public int NextToSteal { get; set; }
        public bool Unloaded { get; set; }
    }

    private readonly bool _opened;

    public RaylibAudioBackend()
    {
        if (!AudioDeviceProbe.MayHaveDevice()) return;
        Raylib.InitAudioDevice();
        _opened = true;
    }

    public bool IsAvailable => _opened && Raylib.IsAudioDeviceReady();

    public ISoundHandle? Load(float[] samples, int sampleRate)
    {
        if (!IsAvailable || samples.Length == 0 || sampleRate <= 0) return null;
        unsafe
        {
            fixed (float* p = samples)
            {
                // LoadSoundFromWave copies (and converts) the samples, so the pinned array may move afterwards.
                var wave = new Wave
                {
                    SampleCount = (uint)samples.Length,
                    SampleRate = (uint)sampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = p,
                };
                return new RaylibSound(Raylib.LoadSoundFromWave(wave));
            }
        }
    }

    public void Play(ISoundHandle sound, float volume)
    {
        if (!IsAvailable || sound is not RaylibSound s || s.Unloaded) return;
        var voice = PickVoice(s);
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice);
    }

    public void Unload(ISoundHandle sound)
    {
        if (sound is not RaylibSound s || s.Unloaded) return;
        s.Unloaded = true;
        if (!IsAvailable) return;
        for (var i = 1; i < s.Voices.Count; i++) Raylib.UnloadSoundAlias(s.Voices[i]);
        Raylib.UnloadSound(s.Main);
    }

    public void Dispose()
    {
        if (_opened && Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

    private static Sound PickVoice(RaylibSound s)
    {
        foreach (var v in s.Voices)
            if (!Raylib.IsSoundPlaying(v)) return v;
        if (s.Voices.Count < MaxVoicesPerSound)
        {
            var alias = Raylib.LoadSoundAlias(s.Main);
            s.Voices.Add(alias);
            return alias;
        }
        var stolen = s.Voices[s.NextToSteal];
        s.NextToSteal = (s.NextToSteal + 1) % s.Voices.Count;
        Raylib.StopSound(stolen);
        return stolen;
    }
}
