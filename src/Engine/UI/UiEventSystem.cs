namespace Quillon.Engine;

/// <summary>Routes pointer events to UI elements (placeholder until the UI layer lands).</summary>
public sealed class UiEventSystem
{
    private readonly EngineRuntime _runtime;

    internal UiEventSystem(EngineRuntime runtime) => _runtime = runtime;

    internal void ProcessPointer() { }

    /// <summary>Draws every canvas over the world, in canvas sorting order.</summary>
    internal void Draw(IRenderBackend renderer) { }
}
