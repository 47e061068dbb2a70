namespace Quillon.Games.Coilrun;

/// <summary>The three kinds of object on the worm's track.</summary>
public enum TrackPieceKind
{
    SquareBox,
    ExtraBall,
    Obstacle,
}
