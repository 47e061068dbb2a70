using Quillon.Engine;

namespace Quillon;

/// <summary>The game screen's drawn parts: the play-area container with its canvas group, the board and the controls around it.</summary>
public sealed record QuillonScreen(RectTransform Container, CanvasGroup UiGroup, QuillonBoard Board, QuillonHud Hud);
