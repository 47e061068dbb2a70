/*
 * Carries one search result as four mutable integers, a score with its depth, alpha and beta; it
 * neither validates nor relates them.
 */
using System.Buffers.Binary;

namespace Quillon.Games.QuillonGame.Ai;

/// <summary>A remembered search result.</summary>
public sealed class Node
{
    public Node(int bestScore, int depth, int alpha, int beta)
    {
        BestScore = bestScore;
        Depth = depth;
        Alpha = alpha;
        Beta = beta;
    }

    public int BestScore { get; set; }

    public int Depth { get; set; }

    public int Alpha { get; set; }

    public int Beta { get; set; }
}
