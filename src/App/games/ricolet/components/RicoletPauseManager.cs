using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The pause button and the pause card's resume. Resuming always gives the touch map the state it had
/// before the pause: while a volley is under way or the turn is ending it was off, so the balls finish
/// and no aim can start until the turn has ended.
/// <para>The resume during a volley goes through the same shared resume as any other, so the touch
/// map's memory of the pause is cleared every time; skipping it would leave a stale "off" behind that a
/// later pause while aiming would bring back, with no way to aim again.</para>
/// </summary>
public sealed class RicoletPauseManager : GamePauseManager
{
    public BallsLauncherManager _ballsLauncherManager = null!;

    /// <summary>Whether the last resume came while balls were still in flight.</summary>
    public bool ResumedDuringVolley { get; private set; }

    public override void PauseGame(RectTransform panelRect, GameObject panelCanvas) => base.PauseGame(panelRect, panelCanvas);

    public override void UnPauseGame(RectTransform panelRect, GameObject panelCanvas)
    {
        ResumedDuringVolley = _ballsLauncherManager.IsBallsAreStillInScene;
        base.UnPauseGame(panelRect, panelCanvas);
    }
}
