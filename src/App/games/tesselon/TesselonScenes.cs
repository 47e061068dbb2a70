using Quillon.Engine;

namespace Quillon;

/// <summary>The hexagon puzzle's two scenes: its difficulty menu and its game.</summary>
public static class TesselonScenes
{
    public static void Register(SceneTable table, ScenesData scenes)
    {
        table.Register(scenes.tesselonMainMenuIndex, TesselonMenuScene.Name, TesselonMenuScene.Build);
        table.Register(scenes.tesselonGameIndex, TesselonGameScene.Name, TesselonGameScene.Build);
    }
}
