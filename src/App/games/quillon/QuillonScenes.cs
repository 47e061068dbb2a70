using Quillon.Engine;

namespace Quillon;

/// <summary>The noughts-and-crosses game's two scenes: its menu and its game.</summary>
public static class QuillonScenes
{
    public static void Register(SceneTable table, ScenesData scenes)
    {
        table.Register(scenes.quillonMainMenuIndex, QuillonMenuScene.Name, QuillonMenuScene.Build);
        table.Register(scenes.quillonGameIndex, QuillonGameScene.Name, QuillonGameScene.Build);
    }
}
