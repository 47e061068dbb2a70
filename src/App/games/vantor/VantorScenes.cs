using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>The arrow game's two scenes: its own menu (registered, though the main menu enters the game scene directly) and its game.</summary>
public static class VantorScenes
{
    public static void Register(SceneTable table, ScenesData scenes)
    {
        table.Register(scenes.vantorMainMenuIndex, VantorMenuScene.Name, VantorMenuScene.Build);
        table.Register(scenes.vantorGameIndex, VantorGameScene.Name, VantorGameScene.Build);
    }
}
