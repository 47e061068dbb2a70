using System.Globalization;
using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>
/// Lays out the track's rows: the opening rows, then batches of 50 rows. Every draw comes from the
/// given generator, in the order the rows are built, so a seed repeats a track. Box numbers rise within
/// a row by 1 to 14 from a first number in <see cref="MinRange"/>..<see cref="MaxRange"/> − 1, and the
/// range rises with each new batch until it reaches 30.
/// </summary>
public sealed class CoilrunTrackGenerator
{
    public const int RowsPerBatch = 50;

    /// <summary>The range stops rising at the first batch that starts with it at this or more.</summary>
    public const int MaxRangeCap = 30;

    /// <summary>What each rise of the range adds to the worm's forward speed.</summary>
    public const float ForwardSpeedRise = 0.25f;

    private const float RowGap = 0.09f;
    private const float RowMargin = 0.225f;
    private const float FirstRowAboveTop = 3f;

    private readonly Random _random;
    private readonly float _boxWidth;

    /// <summary>A generator for a camera whose visible half size is <paramref name="extents"/>, with boxes of <paramref name="squareBoxScale"/>.</summary>
    public CoilrunTrackGenerator(Random random, Vector2 extents, Vector3 squareBoxScale)
    {
        ArgumentNullException.ThrowIfNull(random);
        _random = random;
        _boxWidth = squareBoxScale.X;
        ConstYValueToAddOnThePosition = squareBoxScale.Y + RowGap;
        MaxXScreenBound = extents.X - extents.X * RowMargin;
        ShapesYPosition = extents.Y + FirstRowAboveTop;
    }

    public int MinRange { get; } = 1;

    /// <summary>Upper bound, excluded, of a row's first number.</summary>
    public int MaxRange { get; private set; } = 11;

    /// <summary>Box count of the last generated row; 6 before the first, so the first batch opens with 0 or 1 box.</summary>
    public int PreviousSquareBoxes { get; private set; } = 6;

    /// <summary>Half width of a row: its slots are at −B, −B/2, 0, B/2 and B.</summary>
    public float MaxXScreenBound { get; }

    /// <summary>World y of the next row.</summary>
    public float ShapesYPosition { get; private set; }

    public float ConstYValueToAddOnThePosition { get; }

    /// <summary>1 or 2 pickups; a row step of empty track; 1 pickup; 5 boxes all numbered 1. No booster.</summary>
    public IReadOnlyList<TrackRow> SpawnOpeningRows()
    {
        var rows = new List<TrackRow> { SpawnDifferentShapes(0, _random.Next(1, 3), 0, true, false) };
        ShapesYPosition += ConstYValueToAddOnThePosition;
        rows.Add(SpawnDifferentShapes(0, 1, 0, true, false));
        rows.Add(SpawnDifferentShapes(5, 0, 0, true, false));
        return rows;
    }

    /// <summary>
    /// One batch of 50 rows. A row after one of 2 or more boxes has 0 or 1 box. Every (p + 1)-th row, with
    /// p drawn from 7..10 for the batch, offers a booster to its first box; a row without boxes loses it.
    /// </summary>
    public IReadOnlyList<TrackRow> CallSpawnDifferentShapes()
    {
        var period = _random.Next(7, 11);
        var counter = 0;
        var rows = new List<TrackRow>(RowsPerBatch);
        for (var row = 0; row < RowsPerBatch; row++)
        {
            var max = PreviousSquareBoxes > 1 ? 2 : _random.Next(5, 7);
            var boxes = _random.Next(0, max);
            PreviousSquareBoxes = boxes;
            counter += 1;
            var booster = counter > period;
            if (booster) counter = 0;

            int pickups = 0, obstacles = 0;
            if (boxes is >= 1 and <= 4)
            {
                pickups = _random.Next(0, 2);
            }
            else if (boxes == 0 && _random.Next(0, 101) % 2 == 0)
            {
                obstacles = _random.Next(1, 4);
                pickups = _random.Next(0, 2);
            }

            rows.Add(SpawnDifferentShapes(boxes, pickups, obstacles, false, booster));
        }

        return rows;
    }

    /// <summary>A new batch raises the range by 2 to 4 while it is below 30; true when it did (the forward speed then rises by 0.25).</summary>
    public bool TryRaiseRange()
    {
        if (MaxRange >= MaxRangeCap) return false;
        MaxRange += _random.Next(2, 5);
        return true;
    }

    /// <summary>
    /// One row of boxes, pickups and obstacles in random slots. Boxes are numbered 1 at the start, else
    /// from a random first number upwards; only the first box can carry an offered booster. An obstacle
    /// stands half a box width right of its slot; one drawn into the rightmost slot is removed at once.
    /// </summary>
    public TrackRow SpawnDifferentShapes(int squareBoxesAmount, int extraBallsAmount, int obstaclesAmount, bool isAtTheStart, bool isBoosterAvailableToBeSpawned)
    {
        if (squareBoxesAmount < 0 || extraBallsAmount < 0 || obstaclesAmount < 0 || squareBoxesAmount + extraBallsAmount + obstaclesAmount > TrackRow.SlotCount)
            throw new ArgumentOutOfRangeException(nameof(squareBoxesAmount), "A row holds 0 to 5 objects.");

        var y = ShapesYPosition;
        var freeSlots = Enumerable.Range(0, TrackRow.SlotCount).ToList();
        var row = new List<TrackPiece>();
        var c = _random.Next(MinRange, MaxRange);
        for (var i = 0; i < squareBoxesAmount; i++)
        {
            var number = isAtTheStart ? 1 : c;
            var a = _random.Next(1, 3);
            var b = _random.Next(3, 16);
            c = _random.Next(c + a, c + b);
            var booster = isBoosterAvailableToBeSpawned && i == 0 ? (BoosterInSquareBox)_random.Next(1, 4) : BoosterInSquareBox.None;
            row.Add(new TrackPiece(TrackPieceKind.SquareBox, Named("Square Box {0}", i), new NumberedBox(number, booster)));
        }

        for (var i = 0; i < extraBallsAmount; i++) row.Add(new TrackPiece(TrackPieceKind.ExtraBall, Named("Extra Ball {0}", i)));
        for (var i = 0; i < obstaclesAmount; i++) row.Add(new TrackPiece(TrackPieceKind.Obstacle, Named("Obstacle {0}", i)));
        ShapesYPosition += ConstYValueToAddOnThePosition;

        var placing = new List<TrackPiece>(row);
        ShuffleUtil.Shuffle(placing, _random);
        foreach (var piece in placing)
        {
            var index = _random.Next(0, freeSlots.Count);
            piece.Slot = freeSlots[index];
            freeSlots.RemoveAt(index);
            piece.Position = new Vector3(SlotX(piece.Slot), y, 0f);
        }

        row.RemoveAll(p => p.Kind == TrackPieceKind.Obstacle && !TryShiftObstacle(p));
        return new TrackRow(y, row);
    }

    /// <summary>x of slot 0 to 4.</summary>
    public float SlotX(int slot) => (slot - 2) * MaxXScreenBound / 2f;

    private bool TryShiftObstacle(TrackPiece obstacle)
    {
        var x = obstacle.Position.X + _boxWidth * 0.5f;
        if (x > MaxXScreenBound) return false;
        obstacle.Position = obstacle.Position with { X = x };
        return true;
    }

    private static string Named(string format, int i) => string.Format(CultureInfo.InvariantCulture, format, i);
}
