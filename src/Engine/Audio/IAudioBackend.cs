namespace Quillon.Engine;

/// <summary>A sound loaded into the audio backend.</summary>
public interface ISoundHandle
{
}

/// <summary>The audio device. With no device, <see cref="IsAvailable"/> is false and every call is silent.</summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }

    /// <summary>Loads mono float samples (−1 to 1); null when there is no device.</summary>
    ISoundHandle? Load(float[] samples, int sampleRate);

    /// <summary>Plays the sound once; several plays of one sound overlap.</summary>
    void Play(ISoundHandle sound, float volume);

    void Unload(ISoundHandle sound);
}

/// <summary>The silent backend of the headless host and of machines without an audio device.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;
    public ISoundHandle? Load(float[] samples, int sampleRate) => null;
    public void Play(ISoundHandle sound, float volume) { }
    public void Unload(ISoundHandle sound) { }
}
