namespace Quillon.Engine;

/// <summary>Owns the audio backend and the loaded clips (placeholder until the audio layer lands).</summary>
public sealed class AudioSystem
{
    private readonly EngineRuntime _runtime;

    internal AudioSystem(EngineRuntime runtime, IAudioBackend backend)
    {
        _runtime = runtime;
        Backend = backend;
    }

    public IAudioBackend Backend { get; }
}
