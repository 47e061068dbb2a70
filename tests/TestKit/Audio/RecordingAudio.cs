using Quillon.Engine;

namespace Quillon.TestKit;

/// <summary>An audio device that remembers what it was asked to load, play and unload.</summary>
public sealed class RecordingAudio(bool isAvailable = true) : IAudioBackend
{
    public sealed record Handle(float[] Samples, int SampleRate) : ISoundHandle;

    public bool IsAvailable { get; } = isAvailable;

    public List<Handle> Loads { get; } = new();

    public List<(Handle Sound, float Volume)> Plays { get; } = new();

    public List<ISoundHandle> Unloads { get; } = new();

    /// <summary>The index in the app's shared sound list of every sound played so far (−1 for a sound not in it).</summary>
    public IReadOnlyList<int> Played =>
        Plays.Select(p => Array.FindIndex(SoundsData.Shared.arrayOfAudioClips, c => c.Samples == p.Sound.Samples)).ToList();

    public ISoundHandle? Load(float[] samples, int sampleRate)
    {
        var handle = new Handle(samples, sampleRate);
        Loads.Add(handle);
        return handle;
    }

    public void Play(ISoundHandle sound, float volume) => Plays.Add(((Handle)sound, volume));

    public void Unload(ISoundHandle sound) => Unloads.Add(sound);
}
