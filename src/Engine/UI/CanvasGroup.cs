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

    private bool _interactable = true, _ignoreParentGroups;

    // Buttons decide their tint from these again only after the scenes changed shape, so both count as a change.
    public bool Interactable
    {
        get => _interactable;
        set => SceneStructure.Set(ref _interactable, value);
    }

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => SceneStructure.Set(ref _ignoreParentGroups, value);
    }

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
