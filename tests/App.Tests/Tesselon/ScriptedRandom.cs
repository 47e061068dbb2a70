/*
 * Gives tests exact control over code that draws from an IRandomSource, and makes unexpected draws
 * fail loudly.
 */
using Quillon.Games.Tesselon;

namespace Quillon.App.Tests.Tesselon;

/// <summary>Hands out scripted draws in order, refusing a draw outside the range asked for; records every range asked.</summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandomSource
{
    private readonly Queue<int> _draws = new(draws);

    public List<(int Min, int Max)> Asked { get; } = new();

    public int Left => _draws.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        // Recorded before the checks, so a refused request still appears in Asked.
        Asked.Add((minInclusive, maxExclusive));
        if (_draws.Count == 0) throw new InvalidOperationException($"No scripted draw left for Range({minInclusive}, {maxExclusive}).");
        var value = _draws.Dequeue();
        // The upper bound is exclusive: for Range(20, 25) a scripted 24 passes and 25 throws.
        if (value < minInclusive || value >= maxExclusive)
            throw new InvalidOperationException($"Scripted draw {value} is outside Range({minInclusive}, {maxExclusive}).");
        return value;
    }

    public string AskedText => string.Join(" ", Asked.Select(a => $"[{a.Min},{a.Max})"));
}
