namespace Quillon.Games.Tesselon;

/// <summary>One placement event of <see cref="Shard"/>; <see cref="Value"/> matters for the two flag kinds only.</summary>
public readonly record struct PlacementEvent(PlacementEventKind Kind, bool Value = false)
{
    public override string ToString() => Kind is PlacementEventKind.OwnPlace or PlacementEventKind.Frame ? $"{Kind}({Value})" : Kind.ToString();
}
