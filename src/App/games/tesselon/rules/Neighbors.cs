namespace Quillon.Games.Tesselon;

/// <summary>The six directions from a flat-topped hexagon to its neighbours; also the order of the offsets.</summary>
public enum Neighbors
{
    DownRight = 0,
    UpRight = 1,
    UpMiddle = 2,
    UpLeft = 3,
    DownLeft = 4,
    DownMiddle = 5,
}
