using System.Numerics;

namespace Quillon.Games.Tesselon;

/// <summary>
/// Cuts a grown frame into shards.
/// <para>
/// For each shard in turn a start index s = Range(0, 7) is drawn and the piece list is scanned from s to
/// its end for a piece not yet taken (obstacles count as taken); when there is none, no further shards
/// are made. From the start the shard grows as a chain of up to four pieces, each the earliest-found
/// free neighbour of the one before. Then each shard in order floods, breadth first, every free piece
/// connected to it. A piece no flood reaches stays in no shard.
/// </para>
/// <para>
/// Finally every piece of the list gets the index of its own cell, and each shard records its own cells
/// and takes its pieces at their grown positions as local positions, standing at the origin at the
/// tray scale.
/// </para>
/// </summary>
public static class HexagonDivider
{
    private const int StartDrawSpan = 7;
    private const int ChainLength = 4;

    /// <summary>Cuts <paramref name="frame"/> into up to <paramref name="amountOfShards"/> shards, in division order.</summary>
    public static List<Shard> DivideTheHexagonGrid(HexagonFrame frame, int amountOfShards, Vector2 scale, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(random);
        var pieces = frame.Pieces;
        var chains = new List<List<HexPiece>>();
        for (var k = 0; k < amountOfShards; k++)
        {
            var start = GetHexNode(pieces, random.Range(0, StartDrawSpan));
            if (start is null) break;
            var chain = new List<HexPiece>(ChainLength);
            chains.Add(chain);
            for (var node = start; node is not null && chain.Count < ChainLength; node = GetNextNode(node))
            {
                chain.Add(node);
                node.IsObstacle = true;
            }
        }

        foreach (var chain in chains) CheckOnTheRestOfHexesIfCanBeMerged(chain);

        for (var j = 0; j < pieces.Count; j++) pieces[j].HexIndex = j;

        var shards = new List<Shard>(chains.Count);
        for (var k = 0; k < chains.Count; k++)
        {
            var shard = new Shard(k, scale);
            foreach (var piece in chains[k])
            {
                shard.Add(piece);
                piece.LocalPosition = piece.GrownPosition;
                shard.AddOwnCell(frame.Cells[piece.HexIndex]);
            }
            shards.Add(shard);
        }
        return shards;
    }

    private static HexPiece? GetHexNode(IReadOnlyList<HexPiece> pieces, int from)
    {
        for (var i = from; i < pieces.Count; i++)
            if (!pieces[i].IsObstacle) return pieces[i];
        return null;
    }

    private static HexPiece? GetNextNode(HexPiece node) => node.ListOfAdjacentNodes.FirstOrDefault(n => !n.IsObstacle);

    private static void CheckOnTheRestOfHexesIfCanBeMerged(List<HexPiece> shard)
    {
        for (var i = 0; i < shard.Count; i++)
        {
            foreach (var neighbour in shard[i].ListOfAdjacentNodes)
            {
                if (neighbour.IsObstacle) continue;
                neighbour.IsObstacle = true;
                shard.Add(neighbour);
            }
        }
    }
}
