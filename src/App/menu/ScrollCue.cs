using Quillon.Engine;

namespace Quillon;

/// <summary>
/// A fade and a chevron over the bottom edge of a scroll view, shown while its content goes on below
/// that edge, so a player sees that the list scrolls; they go once the list is at its end.
/// </summary>
public sealed class ScrollCue : Component
{
    public ScrollRect? _scrollRect;
    public GameObject? _cue;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (_scrollRect?.Content is not { } content || _scrollRect.Viewport is not { } viewport || _cue is null) return;
        var more = content.Rect.Height > viewport.Rect.Height + 1f && _scrollRect.NormalizedPosition.Y > 0.01f;
        if (_cue.ActiveSelf != more) _cue.SetActive(more);
    }
}
