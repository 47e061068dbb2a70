namespace Quillon;

/// <summary>The app-wide play state. The only test ever made on it is whether it is <see cref="Running"/>.</summary>
public enum GameState
{
    Running = 0,
    Paused = 1,
    Ended = 2,
}

/// <summary>The eight games in menu order.</summary>
public enum GamesAvailable
{
    Quillon = 0,
    Vantor = 1,
    Brimlet = 2,
    Tesselon = 3,
    Mergalo = 4,
    Ricolet = 5,
    Coilrun = 6,
    Jadeburst = 7,
}
