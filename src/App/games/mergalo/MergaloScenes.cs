using Quillon.Engine;

namespace Quillon;

/// <summary>The box game's one scene, the game itself, entered from the main menu.</summary>
public static class MergaloScenes
{
    public static void Register(SceneTable table, ScenesData scenes) =>
        table.Register(scenes.mergaloGameIndex, MergaloGameScene.Name, MergaloGameScene.Build);
}
