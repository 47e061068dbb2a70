using Quillon.Engine;

namespace Quillon;

/// <summary>What the game scene's top bar and overlay hold.</summary>
public sealed record TesselonHud(
    Canvas Canvas,
    CanvasGroup Group,
    Label LevelText,
    Button PauseButton,
    Button HintButton,
    RectTransform Hand,
    CanvasGroup HandGroup);
