using Quillon.Engine;

namespace Quillon;

/// <summary>The worm game's one scene, entered from the main menu; play again and the revive reload it.</summary>
public static class CoilrunScenes
{
    public static void Register(SceneTable table, ScenesData scenes)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(scenes);
        table.Register(scenes.coilrunGameIndex, CoilrunGameScene.Name, CoilrunGameScene.Build);
    }
}
