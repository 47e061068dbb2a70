using Quillon.Engine;

namespace Quillon.Games.Vantor;

/// <summary>What the top bar is made of.</summary>
public sealed record VantorHud(
    CanvasGroup TopBar,
    Button PauseButton,
    Label Level,
    Label Score,
    Label HighScore,
    Label Timer,
    GameObject NextArrow,
    Image[] NextArrowTint);
