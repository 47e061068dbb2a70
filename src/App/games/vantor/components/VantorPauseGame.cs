using Quillon.Engine;

namespace Quillon;

/// <summary>The pause and resume buttons; each also tells the top bar whether the game now runs.</summary>
public sealed class VantorPauseGame : GamePauseManager
{
    /// <summary>False on pause, true on resume.</summary>
    public static event Action<bool>? OnGamePausedUnPaused;

    public override void PauseGame(RectTransform panelRect, GameObject panelCanvas)
    {
        base.PauseGame(panelRect, panelCanvas);
        OnGamePausedUnPaused?.Invoke(false);
    }

    public override void UnPauseGame(RectTransform panelRect, GameObject panelCanvas)
    {
        base.UnPauseGame(panelRect, panelCanvas);
        OnGamePausedUnPaused?.Invoke(true);
    }
}
