namespace Quillon.Games.Vantor;

/// <summary>One picture of the arrow queue: the kind of arrow it stands for (0 to 2) and its anchored y.</summary>
public sealed class VantorQueuePicture(int kind, float y)
{
    public int Kind { get; } = kind;

    public float Y { get; internal set; } = y;

    public override string ToString() => $"{Kind}@{Y.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
}
