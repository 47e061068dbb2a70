using Quillon.Engine;

namespace Quillon;

/// <summary>The game's pause and resume buttons; the shared behaviour opens or closes the pause panel, locks or unlocks touch and stops or restarts game time. Its start hook starts the game (Running, time scale 1).</summary>
public sealed class BrimletPauseGame : GamePauseManager
{
    public override void PauseGame(RectTransform panelRect, GameObject panelCanvas) => base.PauseGame(panelRect, panelCanvas);

    public override void UnPauseGame(RectTransform panelRect, GameObject panelCanvas) => base.UnPauseGame(panelRect, panelCanvas);
}
