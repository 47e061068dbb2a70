using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Whether the main menu takes input: its scene is up, the start-up overlay and the spinner are hidden,
/// and a tap on the first game button would reach that button (it is the topmost raycast target there
/// and its canvas groups let it be used). Start-up measurements stop their clock on it.
/// </summary>
public sealed class MenuReadiness
{
    private MainMenuUIManager? _menu;

    public bool IsInteractive(EngineRuntime runtime)
    {
        runtime.MakeCurrent();
        if (_menu is null || _menu.IsDestroyed) _menu = runtime.Scenes.FindObjectOfType<MainMenuUIManager>();
        if (_menu is null || _menu._listOfGameButtons.Count == 0) return false;
        if (AsyncLoader.Instance is { _loadingCanvasObject: { ActiveInHierarchy: true } }) return false;
        if (LoaderManager.instance is { _loaderCanvas: { ActiveInHierarchy: true } }) return false;

        var button = _menu._listOfGameButtons[0];
        if (!button.IsInteractable()) return false;
        var hits = UiEventSystem.RaycastAll(button.RectTransform().GetScreenBounds().Center);
        return hits.Count > 0 && hits[0].Transform.IsChildOf(button.Transform);
    }
}
