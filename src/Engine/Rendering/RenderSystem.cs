namespace Quillon.Engine;

/// <summary>Draws the loaded scenes through the platform's render backend (placeholder until the rendering layer lands).</summary>
public sealed class RenderSystem
{
    private readonly EngineRuntime _runtime;

    internal RenderSystem(EngineRuntime runtime) => _runtime = runtime;

    internal void Draw()
    {
        var r = _runtime.Platform.Renderer;
        r.BeginFrame(Color.Black);
        _runtime.Ui.Draw(r);
        r.EndFrame();
    }
}
