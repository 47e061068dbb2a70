namespace Quillon.Games.Tesselon;

/// <summary>
/// Grows a frame piece by piece around a centre piece.
/// <para>
/// Piece 0 is the centre; pieces 1 to 6 surround it in <see cref="Neighbors"/> order with no draw. From
/// piece 7 on, two draws pick the piece to grow from, F = free[Range(1, count)] (the first entry of the
/// free list is never drawn), and then an open direction of F, Range(0, open count). After every piece
/// each piece learns the neighbours it did not know yet, and a piece with six neighbours leaves the free
/// list, so the centre is never grown from once piece 6 exists.
/// </para>
/// <para>
/// Then obstacles are chosen one at a time among the first six of the shrinking piece list, and the
/// remaining pieces get their cells. No piece is ever placed on a lattice point that holds one.
/// </para>
/// </summary>
public sealed class HexagonFrameGenerator
{
    private const int ObstacleDrawSpan = 6;

    private readonly List<HexPiece> _allPieces = new();
    private readonly List<HexPiece> _listOfSpawnedHexagons = new();
    private readonly List<HexPiece> _listOfFreeHexagons = new();
    private readonly List<HexPiece> _listOfObstacles = new();
    private readonly Dictionary<HexCoord, HexPiece> _byCoord = new();

    /// <summary>The pieces that may still get a new neighbour.</summary>
    public IReadOnlyList<HexPiece> FreePieces => _listOfFreeHexagons;

    /// <summary>Grows a whole frame: growth, obstacles, cells.</summary>
    public static HexagonFrame GenerateHexagons(int hexAmountToSpawn, int obstaclesAmount, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var generator = new HexagonFrameGenerator();
        for (var i = 0; i < hexAmountToSpawn; i++)
        {
            if (i < 7)
            {
                generator.AddPieceAt(i == 0 ? HexCoord.Origin : HexCoord.Origin.Step((Neighbors)(i - 1)));
                continue;
            }
            var free = generator._listOfFreeHexagons;
            // A frame always has an open rim, so the list holds two or more; never draw past its end regardless.
            if (free.Count == 0) break;
            var from = free[free.Count > 1 ? random.Range(1, free.Count) : 0];
            var direction = from.ListOfHexDirections[random.Range(0, from.ListOfHexDirections.Count)];
            generator.AddPieceAt(from.Coord.Step(direction));
        }
        generator.ChangeSomeHexesToObstacles(obstaclesAmount, random);
        return generator.Build();
    }

    /// <summary>Adds the next piece at <paramref name="coord"/> and lets every piece learn its new neighbours.</summary>
    public HexPiece AddPieceAt(HexCoord coord)
    {
        if (_byCoord.ContainsKey(coord)) throw new InvalidOperationException($"A piece already stands at {coord}.");
        var piece = new HexPiece(_allPieces.Count, coord);
        _byCoord.Add(coord, piece);
        _allPieces.Add(piece);
        _listOfSpawnedHexagons.Add(piece);
        _listOfFreeHexagons.Add(piece);
        CheckNeighborsOfNewPiece(piece);
        return piece;
    }

    /// <summary>Takes <paramref name="piece"/> out of the pieces left for shards and makes it an obstacle.</summary>
    public void TurnIntoObstacle(HexPiece piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (!_listOfSpawnedHexagons.Remove(piece)) throw new InvalidOperationException("The piece is not one of this frame's remaining pieces.");
        piece.IsObstacle = true;
        _listOfObstacles.Add(piece);
    }

    /// <summary>The frame as grown so far, with one cell per remaining piece.</summary>
    public HexagonFrame Build() => new(_allPieces.ToList(), _listOfSpawnedHexagons.ToList(), _listOfObstacles.ToList());

    private void ChangeSomeHexesToObstacles(int obstaclesAmount, IRandomSource random)
    {
        for (var i = 0; i < obstaclesAmount && _listOfSpawnedHexagons.Count > 0; i++)
            TurnIntoObstacle(_listOfSpawnedHexagons[random.Range(0, Math.Min(ObstacleDrawSpan, _listOfSpawnedHexagons.Count))]);
    }

    // Every ordered pair is tested after every piece; only pairs with the new piece can give anything new,
    // and testing them in list order leaves every list exactly as the full pass would.
    private void CheckNeighborsOfNewPiece(HexPiece added)
    {
        foreach (var piece in _allPieces)
        {
            if (piece == added) foreach (var other in _allPieces.Where(o => o != added)) added.CheckNeighbor(other);
            else piece.CheckNeighbor(added);
            if (piece.ListOfNeighbors.Count == 6) _listOfFreeHexagons.Remove(piece);
        }
    }
}
