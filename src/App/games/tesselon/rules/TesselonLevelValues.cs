namespace Quillon.Games.Tesselon;

/// <summary>The numbers that shape one level: the level played (0 in the tutorial), shards to cut, obstacles, and pieces to grow (obstacles included).</summary>
public readonly record struct TesselonLevelValues(int Level, int Shards, int Obstacles, int Pieces)
{
    public override string ToString() => $"{Shards}/{Obstacles}/{Pieces}";
}
