namespace Quillon.App.Tests.Brimlet;

/// <summary>
/// A generator that answers integer draws from a script, then with the lowest value of each range
/// (which leaves a shuffle as it is), and writes down every range asked for.
/// </summary>
internal sealed class DrawScript(params int[] script) : Random
{
    private readonly Queue<int> _script = new(script);

    public List<(int Min, int Max)> Draws { get; } = new();

    public int Unused => _script.Count;

    public override int Next(int minValue, int maxValue)
    {
        Draws.Add((minValue, maxValue));
        if (_script.Count == 0) return minValue;
        var value = _script.Dequeue();
        if (value < minValue || value >= maxValue)
            throw new InvalidOperationException($"Scripted draw {value} lies outside {minValue}..{maxValue - 1}.");
        return value;
    }

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next() => throw new InvalidOperationException("Only ranged draws are expected.");

    public override double NextDouble() => throw new InvalidOperationException("Only integer draws are expected.");

    public string DrawsText => string.Join(' ', Draws.Select(d => $"{d.Min}..{d.Max}"));
}
