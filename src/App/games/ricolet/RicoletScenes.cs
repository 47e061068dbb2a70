/*
 * Enters the ricolet scene's name and build method in the scene table, under the index held in the
 * scenes data.
 */
using Quillon.Engine;

namespace Quillon;

/// <summary>The ball-launching game's one scene.</summary>
public static class RicoletScenes
{
    public static void Register(SceneTable table, ScenesData scenes)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(scenes);
        table.Register(scenes.ricoletGameIndex, RicoletGameScene.Name, RicoletGameScene.Build);
    }
}
