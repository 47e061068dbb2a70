namespace Quillon.Games.Brimlet;

/// <summary>
/// What a <see cref="PourMove"/> did. For an allowed pour: the layers moved, their colour, both
/// glasses' layer counts before it, the tilt-angle index (3 − the layers the source keeps) and the
/// sound the stream plays when it appears.
/// </summary>
public readonly record struct PourResult(bool Allowed, int Layers, int Color, int SourceLayersBefore, int TargetLayersBefore)
{
    /// <summary>The stream's sound for a pour of one layer.</summary>
    public const int SingleLayerSound = 12;

    /// <summary>The stream's sound for a pour of two layers or more.</summary>
    public const int SeveralLayersSound = 11;

    public static PourResult Refused { get; } = new(false, 0, Glass.Drained, 0, 0);

    /// <summary>Index into the tilt angles; 3 when the source is emptied, 0 when it keeps three layers.</summary>
    public int RotationIndex => Layers - SourceLayersBefore + 3;

    public int SoundIndex => Layers < 2 ? SingleLayerSound : SeveralLayersSound;
}
