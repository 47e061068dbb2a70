using Quillon.Engine;

namespace Quillon;

/// <summary>The gem game's one scene, entered from the main menu.</summary>
public static class JadeburstScenes
{
    public static void Register(SceneTable table, ScenesData scenes) =>
        table.Register(scenes.jadeburstGameIndex, JadeburstGameScene.Name, JadeburstGameScene.Build);
}
