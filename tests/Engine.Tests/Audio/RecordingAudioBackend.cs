/*
 * Stands in for a sound device by appending each call to a list, in call order, for tests to
 * inspect. Load returns a new handle on every call, so a clip loaded twice shows up as two
 * entries.
 */
namespace Quillon.Engine.Tests.Audio;

/// <summary>An audio device that remembers what it was asked to load and play.</summary>
internal sealed class RecordingAudioBackend(bool isAvailable = true) : IAudioBackend
{
    public sealed record Handle(float[] Samples, int SampleRate) : ISoundHandle;

    public bool IsAvailable { get; } = isAvailable;

    public List<Handle> Loads { get; } = new();

    public List<(Handle Sound, float Volume)> Plays { get; } = new();

    public List<ISoundHandle> Unloads { get; } = new();

    public ISoundHandle? Load(float[] samples, int sampleRate)
    {
        var handle = new Handle(samples, sampleRate);
        Loads.Add(handle);
        return handle;
    }

    /// <summary>
    /// The cast throws for any handle type other than Handle.
    /// </summary>
    public void Play(ISoundHandle sound, float volume) => Plays.Add(((Handle)sound, volume));

    public void Unload(ISoundHandle sound) => Unloads.Add(sound);
}
