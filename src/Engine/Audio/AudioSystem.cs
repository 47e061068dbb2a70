namespace Quillon.Engine;

/// <summary>
/// Owns the audio backend and the clips loaded into it. A clip is loaded the first time it is played
/// and kept for the life of the runtime (the cache is keyed by the clip object, not its name); a load
/// that yields nothing is remembered too, so it is not retried on every play. With no device
/// (<see cref="IsAvailable"/> false) nothing is loaded or played and no call throws.
/// The volume passed to the backend is clamped to [0, 1].
/// </summary>
public sealed class AudioSystem
{
    private readonly EngineRuntime _runtime;
    private readonly Dictionary<AudioClip, ISoundHandle?> _loaded = new(ReferenceEqualityComparer.Instance);

    internal AudioSystem(EngineRuntime runtime, IAudioBackend backend)
    {
        _runtime = runtime;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }

    public bool IsAvailable => Backend.IsAvailable;

    /// <summary>Real seconds since the runtime started, at the start of this frame: the clock sources measure playback by.</summary>
    internal double Now => _runtime.Clock.UnscaledTimeExact;

    /// <summary>Sends one play of <paramref name="clip"/> to the device.</summary>
    public void Play(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!Backend.IsAvailable) return;
        if (!_loaded.TryGetValue(clip, out var handle))
        {
            handle = Backend.Load(clip.Samples, clip.SampleRate);
            _loaded[clip] = handle;
        }
        if (handle is not null) Backend.Play(handle, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Releases every loaded clip; the host calls it before closing the device.</summary>
    public void UnloadAll()
    {
        foreach (var handle in _loaded.Values)
        {
            if (handle is not null) Backend.Unload(handle);
        }
        _loaded.Clear();
    }
}
