using Quillon.Engine;

namespace Quillon;

/// <summary>The water-sorting game's two scenes: its menu and its game.</summary>
public static class BrimletScenes
{
    public static void Register(SceneTable table, ScenesData scenes)
    {
        table.Register(scenes.brimletMainMenuIndex, BrimletMenuScene.Name, BrimletMenuScene.Build);
        table.Register(scenes.brimletGameIndex, BrimletGameScene.Name, BrimletGameScene.Build);
    }
}
