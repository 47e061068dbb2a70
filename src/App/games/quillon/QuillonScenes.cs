using Quillon.Engine;

namespace Quillon;

public static partial class QuillonApp
{
    static partial void RegisterQuillonScenes(SceneTable table, ScenesData scenes)
    {
        table.Register(scenes.quillonMainMenuIndex, QuillonMenuScene.Name, QuillonMenuScene.Build);
        table.Register(scenes.quillonGameIndex, QuillonGameScene.Name, QuillonGameScene.Build);
    }
}
