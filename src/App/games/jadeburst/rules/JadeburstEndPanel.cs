namespace Quillon.Games.Jadeburst;

/// <summary>The panel a level's end leads to.</summary>
public enum JadeburstEndPanel
{
    Won,
    Revive,
    GameOver,
}
