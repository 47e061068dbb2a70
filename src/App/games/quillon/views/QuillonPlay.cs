using Quillon.Engine;

namespace Quillon;

/// <summary>The components of the placement path, on the scene's logic object.</summary>
public sealed record QuillonPlay(GameObject Logic, ZorimTurnModel TurnModel, ZorimSymbol Symbol, GridMakerModel GridMaker, ZorimWinDrawModel WinDraw);
