using Quillon.Engine;

namespace Quillon.Desktop;

/// <summary>The scene table the desktop program runs: every scene of the app under its build index.</summary>
public static class AppScenes
{
    public static SceneTable Build(DesktopOptions options) => QuillonApp.CreateScenes();
}
