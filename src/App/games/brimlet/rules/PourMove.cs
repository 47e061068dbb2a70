namespace Quillon.Games.Brimlet;

/// <summary>A pour from one glass of a <see cref="GlassBoard"/> into another, by index.</summary>
public readonly record struct PourMove(int Source, int Target);
