using Quillon.Engine;

namespace Quillon;

/// <summary>The board's image (tagged, the parent of flying score labels), its canvas group and the grid the squares are laid out in.</summary>
public sealed record JadeburstBoardView(RectTransform Board, CanvasGroup Group, GridLayoutGroup Grid);
