namespace Quillon.Games.Brimlet;

/// <summary>A touch's effect: the source (the glass selected, lowered or poured from), the target and, for a pour, what it moved.</summary>
public readonly record struct TouchOutcome(TouchKind Kind, int? Source, int? Target, PourResult Pour)
{
    public static TouchOutcome Ignored { get; } = new(TouchKind.Ignored, null, null, PourResult.Refused);
}
