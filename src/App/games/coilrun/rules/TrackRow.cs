namespace Quillon.Games.Coilrun;

/// <summary>
/// One generated row: its pieces in creation order (boxes, then pickups, then obstacles) and the y
/// they stand at. Its text form lists the five slots from the left: "." empty, a box by its number
/// (with "m", "s" or "d" when it carries the magnet, shield or double booster), "e" a pickup, "#" an
/// obstacle (by its slot, although it stands half a box to the right); for example "7s . e # .".
/// </summary>
public sealed class TrackRow(float y, IReadOnlyList<TrackPiece> pieces)
{
    public const int SlotCount = 5;

    public float Y { get; } = y;

    /// <summary>The row's pieces; an obstacle drawn into the rightmost slot was removed at once and is not among them.</summary>
    public IReadOnlyList<TrackPiece> Pieces { get; } = pieces;

    public int Count(TrackPieceKind kind) => Pieces.Count(p => p.Kind == kind);

    public override string ToString()
    {
        var slots = Enumerable.Repeat(".", SlotCount).ToArray();
        foreach (var piece in Pieces)
        {
            slots[piece.Slot] = piece.Kind switch
            {
                TrackPieceKind.SquareBox => BoxText(piece.Box!),
                TrackPieceKind.ExtraBall => "e",
                _ => "#",
            };
        }

        return string.Join(' ', slots);
    }

    private static string BoxText(NumberedBox box) => box.NumberText + box.Booster switch
    {
        BoosterInSquareBox.Magnet => "m",
        BoosterInSquareBox.Shield => "s",
        BoosterInSquareBox.Double => "d",
        _ => "",
    };
}
