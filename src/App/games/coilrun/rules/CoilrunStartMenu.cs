namespace Quillon.Games.Coilrun;

/// <summary>The start menu's choice at a scene load, and its Play button, on the run state.</summary>
public static class CoilrunStartMenu
{
    public static StartMenuAction Decide(CoilrunLevelData data, bool hasStoredHighScore)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.isGameRestarted)
        {
            data.isGameRestarted = false;
            data.isGameRunning = true;
            return StartMenuAction.RunAtOnce;
        }

        if (data.isGameRevived || !hasStoredHighScore) return StartMenuAction.StayHidden;
        data.isGameRunning = false;
        return StartMenuAction.Show;
    }

    /// <summary>Play: the run is in play (the worm moves and touch controls come back).</summary>
    public static void Play(CoilrunLevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.isGameRevived = false;
        data.isGameRunning = true;
    }
}
