namespace Quillon.Games.Brimlet;

/// <summary>
/// The glasses of a level and the pour rule. A pour is allowed when the source holds a layer and the
/// target is empty, or holds fewer than four layers with the source's top colour on top; it moves the
/// source's top run of equal layers, as much of it as the target has room for.
/// <para>Text form: the glasses' <see cref="Glass"/> texts separated by spaces, "AABB AB.. ____".</para>
/// </summary>
public sealed class GlassBoard
{
    private readonly Glass[] _glasses;

    public GlassBoard(IEnumerable<Glass> glasses)
    {
        ArgumentNullException.ThrowIfNull(glasses);
        _glasses = glasses.ToArray();
    }

    public IReadOnlyList<Glass> Glasses => _glasses;

    public Glass this[int index] => _glasses[index];

    public int Count => _glasses.Length;

    public bool CanPour(PourMove move)
    {
        var (source, target) = Pair(move);
        return source.Count > 0 && (target.Count == 0 || (target.Count < Glass.FullSize && target.TopColor == source.TopColor));
    }

    /// <summary>Makes the pour when it is allowed; a refused pour changes nothing.</summary>
    public PourResult Apply(PourMove move)
    {
        if (!CanPour(move)) return PourResult.Refused;
        var (source, target) = Pair(move);
        var color = source.TopColor!.Value;
        var layers = Math.Min(source.TopRun, Glass.FullSize - target.Count);
        var result = new PourResult(true, layers, color, source.Count, target.Count);
        target.Fill(color, layers);
        source.Drain(layers);
        return result;
    }

    public static GlassBoard Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return new GlassBoard(text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Glass.Parse));
    }

    public override string ToString() => string.Join(' ', _glasses.Select(g => g.ToString()));

    private (Glass Source, Glass Target) Pair(PourMove move)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(move.Source, nameof(move));
        ArgumentOutOfRangeException.ThrowIfNegative(move.Target, nameof(move));
        if (move.Source >= _glasses.Length || move.Target >= _glasses.Length)
            throw new ArgumentOutOfRangeException(nameof(move), move, $"The board has {_glasses.Length} glasses.");
        if (move.Source == move.Target)
            throw new ArgumentException("A glass cannot pour into itself.", nameof(move));
        return (_glasses[move.Source], _glasses[move.Target]);
    }
}
