using Quillon.Engine;

namespace Quillon;

/// <summary>What the box game's screen builders made: the play-area container and its input group, the HUD, the board and the tutorial's pieces.</summary>
public sealed record MergaloScreen(RectTransform Container, CanvasGroup UiGroup, MergaloHud Hud, MergaloBoard Board, MergaloTutorialView Tutorial);

/// <summary>The top of the screen: pause, score, high score, level slider, lives bar with its heart and the extra-life button.</summary>
public sealed record MergaloHud(
    Button PauseButton,
    GameObject ScoreParent,
    Label ScoreText,
    Label HighScoreText,
    Image ScoreSlider,
    RectTransform LivesBar,
    List<Image> LifeSegments,
    RectTransform Heart,
    Button ExtraLifeButton);

/// <summary>The board: the normal and tutorial grid containers, their input group, and the layer over them with the floating points.</summary>
public sealed record MergaloBoard(RectTransform Area, RectTransform NormalGrid, RectTransform TutorialGrid, CanvasGroup GridGroup, RectTransform Overlay, Label FloatingScore, CanvasGroup FloatingPill);

/// <summary>The tutorial's text panel and its hand pointer.</summary>
public sealed record MergaloTutorialView(GameObject TextObject, RectTransform TextPanel, Image TextPanelImage, Label Text, RectTransform Hand, CanvasGroup HandGroup);
