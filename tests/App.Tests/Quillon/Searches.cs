using Quillon.Games.QuillonGame;
using Quillon.Games.QuillonGame.Ai;

namespace Quillon.App.Tests.Quillon;

/// <summary>Runs the production search and the step-by-step one side by side on one board.</summary>
internal sealed class Searches
{
    public Searches(List<int> cells, int ai, int maxDepth = 1)
    {
        Cells = cells;
        var size = (int)Math.Round(Math.Sqrt(cells.Count));
        Data = GridSizeRules.CreateGridData(size);
        Data.MaxDepth = maxDepth;
        Fast = new MiniMax(cells, Data) { Ai = ai, Player = 3 - ai };
        Reference = new MiniMaxReference(cells, Data) { Ai = ai, Player = 3 - ai };
    }

    public List<int> Cells { get; }

    public GridData Data { get; }

    public MiniMax Fast { get; }

    public MiniMaxReference Reference { get; }

    /// <summary>The reference's value of every root move, null for a filled cell.</summary>
    public int?[] RootValues()
    {
        var values = new int?[Cells.Count];
        for (var i = 0; i < Cells.Count; i++)
        {
            if (Cells[i] != 0)
            {
                continue;
            }

            Cells[i] = Reference.Ai;
            values[i] = Reference.Minimax(Cells, 0, false, -1000, 1000);
            Cells[i] = 0;
        }

        return values;
    }

    /// <summary>The first empty cell of highest value, or −1 on a full board.</summary>
    public static int FirstHighest(int?[] values)
    {
        var best = -1;
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] is int v && (best < 0 || v > values[best]!.Value))
            {
                best = i;
            }
        }

        return best;
    }
}
