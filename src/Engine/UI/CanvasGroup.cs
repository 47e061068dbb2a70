namespace Quillon.Engine;

/// <summary>
/// Settings shared by a subtree. Effective values are inherited from the nearest groups above up to
/// (and including) one with <see cref="IgnoreParentGroups"/>: alphas multiply, and the subtree is
/// interactable (or blocks raycasts) only when every such group is. A subtree that does not block
/// raycasts is invisible to pointer routing (alpha does not matter); a non-interactable one still
/// catches the pointer but its buttons do not click. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>True unless a group on <paramref name="go"/> or above it is not interactable.</summary>
    public static bool IsInteractableAt(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var stop = false;
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                if (!g.Interactable) return false;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) return true;
        }
        return true;
    }
}
