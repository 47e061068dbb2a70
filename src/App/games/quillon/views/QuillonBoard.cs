using Quillon.Engine;

namespace Quillon;

/// <summary>The board's objects: the board image, the cell grid, the overlay above the cells, and their canvas groups.</summary>
public sealed record QuillonBoard(
    GridMakerPresenter Presenter,
    GameObject Grid,
    RectTransform Overlay,
    CanvasGroup GameGroup,
    CanvasGroup TouchGroup);
