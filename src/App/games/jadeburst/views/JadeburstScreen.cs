using Quillon.Engine;

namespace Quillon;

/// <summary>What the game canvas holds: the play-area container, the board and the in-game HUD.</summary>
public sealed record JadeburstScreen(RectTransform Container, JadeburstBoardView Board, JadeburstHud Hud);
