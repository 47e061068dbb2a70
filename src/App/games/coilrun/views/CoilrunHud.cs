using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>What the worm game's in-game canvas holds: the back button, the score and one bar per booster.</summary>
public sealed record CoilrunHud(Button BackButton, CanvasGroup Group, Label Score, IReadOnlyDictionary<BoosterInSquareBox, (GameObject Background, Image Fill)> Bars);
