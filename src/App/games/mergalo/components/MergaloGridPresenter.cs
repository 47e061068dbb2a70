using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The grid's input switch. Two things decide it: the merge cycle (a tap or a cascade test blocks it, the
/// end of a cycle that leaves play going on frees it) and the game (pause, a won, revive or game-over
/// sequence block it). The grid takes taps only when neither blocks it, so resuming from a pause pressed
/// during a merge cycle leaves the grid blocked until that cycle ends.
/// </summary>
public sealed class MergaloGridPresenter : Component
{
    public RectTransform _gridRectTransform = null!;
    public RectTransform _tutorialGridRectTransform = null!;
    public CanvasGroup _gridCanvasGroup = null!;

    private bool _isFreeOfCycle = true;
    private bool _isBlockedByGame;

    /// <summary>The merge engine last asked for the grid to be free.</summary>
    public bool IsFreeOfCycle => _isFreeOfCycle;

    public bool IsGridInteractable => _gridCanvasGroup.Interactable;

    protected override void Awake()
    {
        Own(() => SingleBox.OnBoxButtonClicked += EnableDisableCanvasGroupInteraction, () => SingleBox.OnBoxButtonClicked -= EnableDisableCanvasGroupInteraction);
        Own(() => MergingBoxesManager.OnSimilarNeighborsAreLessThanTwo += EnableDisableCanvasGroupInteraction,
            () => MergingBoxesManager.OnSimilarNeighborsAreLessThanTwo -= EnableDisableCanvasGroupInteraction);
        Apply();
    }

    /// <summary>From the merge engine: true frees the grid, false blocks it.</summary>
    public void EnableDisableCanvasGroupInteraction(bool isInteractionHasToBeDisabled)
    {
        _isFreeOfCycle = isInteractionHasToBeDisabled;
        Apply();
    }

    /// <summary>From the game: pause and the end sequences block the grid, resume and the revive lift that block.</summary>
    public void BlockByGame(bool blocked)
    {
        _isBlockedByGame = blocked;
        Apply();
    }

    public void SetGridSize(bool isDeviceTablet)
    {
        var scale = isDeviceTablet ? 1.25f : 1f;
        _gridRectTransform.LocalScale = new System.Numerics.Vector2(scale, scale);
        _tutorialGridRectTransform.LocalScale = new System.Numerics.Vector2(scale, scale);
    }

    private void Apply()
    {
        var free = _isFreeOfCycle && !_isBlockedByGame;
        _gridCanvasGroup.Interactable = free;
        _gridCanvasGroup.BlocksRaycasts = free;
    }
}
