using Quillon.Engine;

namespace Quillon;

/// <summary>Tags carry play state in several games; this is the one place that sets them.</summary>
public static class TagChangerUtil
{
    public static void ChangeObjectTag(Transform transform, string newTag) => transform.GameObject.Tag = newTag;
}
