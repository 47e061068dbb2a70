using Quillon.Engine;

namespace Quillon;

/// <summary>The first scene (build index 0): the main menu with the persistent shell.</summary>
public static class MainMenuScenes
{
    public static void Register(SceneTable table, ScenesData scenes) =>
        table.Register(scenes.mainMenuIndex, MainMenuScene.Name, MainMenuScene.Build);
}
