/*
 * Passes pausing and resuming straight to the base class and adds one start-up step that depends
 * on the level type.
 */
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>The pause button and the pause card's resume button; the tutorial has no pause button.</summary>
public sealed class MergaloPauseGame : GamePauseManager
{
    public MergaloBoxData _mergaloBoxData = null!;

    /// <summary>
    /// Runs in the start hook because MergaloLevelChecker sets the level type in its creation hook;
    /// an earlier read could see a stale value.
    /// </summary>
    protected override void Start() => DisablePauseGameButtonFromUIIfPossible();

    public override void PauseGame(RectTransform panelRect, GameObject panelCanvas) => base.PauseGame(panelRect, panelCanvas);

    public override void UnPauseGame(RectTransform panelRect, GameObject panelCanvas) => base.UnPauseGame(panelRect, panelCanvas);

    public void DisablePauseGameButtonFromUIIfPossible()
    {
        // Only ever hides; in a normal level the button keeps its current state.
        if (_mergaloBoxData.mergaloLevelInformation == MergaloLevelInformation.TutorialLevel) _pauseGameButton.GameObject.SetActive(false);
    }
}
