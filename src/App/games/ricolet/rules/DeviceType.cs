namespace Quillon.Games.Ricolet;

/// <summary>Whether the screen counts as a phone or a tablet for the ball-launching scene's layout.</summary>
public enum DeviceType
{
    Phone = 0,
    Tablet = 1,
}
