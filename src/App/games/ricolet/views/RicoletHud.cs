using Quillon.Engine;

namespace Quillon;

/// <summary>The top bar: pause, score with the milestone bar, and the launcher's two ball counts.</summary>
public sealed record RicoletHud(Button PauseButton, Label ScoreText, Image ScoreSlider, Label SmallBallsText, Label BigBallsText);
