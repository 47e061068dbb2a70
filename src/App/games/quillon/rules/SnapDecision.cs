namespace Quillon.Games.QuillonGame;

/// <summary>What the end of a drag over the carousel does.</summary>
public enum SnapDecision
{
    /// <summary>Back to the current page.</summary>
    SnapBack,

    Previous,

    Next,

    /// <summary>A swipe past the first or last page: nothing moves.</summary>
    Stay,
}
