using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>One object of the track, from its creation by the generator until it is taken, broken or its batch removed.</summary>
public sealed class TrackPiece
{
    public const string SquareBoxTag = "Square Box";
    public const string ExtraBallTag = "Extra Ball";
    public const string ObstacleTag = "Obstacle";

    public TrackPiece(TrackPieceKind kind, string name, NumberedBox? box = null)
    {
        if ((kind == TrackPieceKind.SquareBox) != (box is not null))
            throw new ArgumentException("A square box, and only a square box, carries a numbered box.", nameof(box));
        Kind = kind;
        Name = name;
        Box = box;
    }

    public TrackPieceKind Kind { get; }

    /// <summary>"Square Box {i}", "Extra Ball {i}" or "Obstacle {i}", counted from 0 within its row and kind.</summary>
    public string Name { get; }

    public string Tag => Kind switch
    {
        TrackPieceKind.SquareBox => SquareBoxTag,
        TrackPieceKind.ExtraBall => ExtraBallTag,
        _ => ObstacleTag,
    };

    /// <summary>The box's number, colour band and booster; null for the other kinds.</summary>
    public NumberedBox? Box { get; }

    /// <summary>Its slot in the row, 0 (left) to 4 (right); an obstacle stands half a box width right of it.</summary>
    public int Slot { get; internal set; } = -1;

    public Vector3 Position { get; internal set; }

    /// <summary>The piece was taken or broken and left the track's lists before its batch was removed.</summary>
    public bool IsGone { get; internal set; }
}
