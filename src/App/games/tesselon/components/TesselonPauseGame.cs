using Quillon.Engine;

namespace Quillon;

/// <summary>The game scene's pause and resume buttons: the shared pause opens or closes the pause panel, switches touch off or on and stops or restarts game time.</summary>
public sealed class TesselonPauseGame : GamePauseManager
{
    public override void PauseGame(RectTransform panelRect, GameObject panelCanvas) => base.PauseGame(panelRect, panelCanvas);

    public override void UnPauseGame(RectTransform panelRect, GameObject panelCanvas) => base.UnPauseGame(panelRect, panelCanvas);
}
