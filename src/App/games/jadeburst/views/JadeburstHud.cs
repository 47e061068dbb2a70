using Quillon.Engine;

namespace Quillon;

/// <summary>The in-game HUD: its canvas group, the back and pause buttons, the level pill, the score card and the good-job moment.</summary>
public sealed record JadeburstHud
{
    public required CanvasGroup Group { get; init; }
    public required Button BackButton { get; init; }
    public required Button PauseButton { get; init; }
    public required RectTransform LevelImage { get; init; }
    public required Label LevelText { get; init; }
    public required RectTransform ScoreImage { get; init; }
    public required Label ScoreText { get; init; }
    public required Label TargetText { get; init; }
    public required Label GoodJobText { get; init; }
    public required ParticleSystem GoodJobEffect { get; init; }
}
