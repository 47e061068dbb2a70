using Quillon.Engine;

namespace Quillon;

/// <summary>
/// Scene switching. No code waits for a load: the caller's code goes on in the old scene until the
/// engine replaces it at the start of the next frame.
/// </summary>
public static class GameSceneManager
{
    /// <summary>Starts the load and kills every running tween without completing it, so that panel and toast animations do not outlive their objects.</summary>
    public static void LoadSceneSync(int sceneIndex)
    {
        EngineRuntime.Current.Scenes.LoadSceneAsync(sceneIndex);
        EngineRuntime.Current.Tweens.KillAll(false);
    }

    public static void RestartSceneSync(int sceneIndex) => EngineRuntime.Current.Scenes.LoadSceneAsync(sceneIndex);

    public static void QuitSceneSync(int sceneIndex) => EngineRuntime.Current.Scenes.LoadSceneAsync(sceneIndex);

    public static int GetActiveSceneIndex() => EngineRuntime.Current.Scenes.ActiveScene.BuildIndex;

    /// <summary>The scene file's name: its path without the six-character extension and without the folders.</summary>
    public static string ReturnEnteringSceneName(int sceneIndex) => SceneUtil.ReturnEnteringSceneName(sceneIndex);
}

/// <summary>The same scene-name helper on a second static class.</summary>
public static class SceneUtil
{
    public static string ReturnEnteringSceneName(int sceneIndex) =>
        SceneNameFromPath(EngineRuntime.Current.Scenes.Table.PathOf(sceneIndex));

    internal static string SceneNameFromPath(string path)
    {
        var withoutExtension = path.Length >= 6 ? path[..^6] : "";
        var slash = withoutExtension.LastIndexOf('/');
        return slash >= 0 ? withoutExtension[(slash + 1)..] : withoutExtension;
    }
}

/// <summary>An empty component that scenes may carry.</summary>
public sealed class PauseGameModel : Component
{
}

/// <summary>An empty component that scenes may carry.</summary>
public sealed class PauseGamePresenter : Component
{
}
