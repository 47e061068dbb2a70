using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// The top bar's picture of the next arrow: it shows the kind of the arrow the next tap throws, hides
/// when the last arrow has been thrown and comes back with a revive. It also gives the picture and the
/// queue the disc's scale.
/// </summary>
public sealed class ArrowsManagerPresenter : Component
{
    public ArrowLevelData _arrowLevelData = null!;

    /// <summary>The next-arrow picture; enabled while an arrow is left.</summary>
    public GameObject _arrowOnUIImage = null!;

    /// <summary>The parts of the picture that carry the kind's colour.</summary>
    public Image[] _arrowOnUITint = [];

    public RectTransform _arrowOnUI = null!;
    public RectTransform _arrowsContainerOnUI = null!;

    protected override void Awake()
    {
        Own(() => ArrowsManagerModel.OnArrowAmountReachedZero += HideArrow, () => ArrowsManagerModel.OnArrowAmountReachedZero -= HideArrow);
        Own(() => ArrowsManagerModel.OnArrowUpdated += ShowArrow, () => ArrowsManagerModel.OnArrowUpdated -= ShowArrow);
        Own(() => VantorReviveManager.OnReviveSucceded += ReviveArrow, () => VantorReviveManager.OnReviveSucceded -= ReviveArrow);
    }

    protected override void Start()
    {
        var scale = new Vector2(_arrowLevelData.constArrowOnUIScale.X, _arrowLevelData.constArrowOnUIScale.Y);
        _arrowOnUI.LocalScale = scale;
        _arrowsContainerOnUI.LocalScale = scale;
    }

    public void ShowArrow(RectTransform picture)
    {
        if (picture.GameObject.GetComponent<SingleArrowManager>() is not { } single) return;
        var color = Color.FromHex(single.arrowData.arrowSprite);
        foreach (var image in _arrowOnUITint) image.Color = color;
    }

    public void HideArrow() => _arrowOnUIImage.SetActive(false);

    public void ReviveArrow(bool revived)
    {
        if (!_arrowOnUIImage.ActiveSelf) _arrowOnUIImage.SetActive(true);
    }
}
