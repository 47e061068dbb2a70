using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>The in-game controls: the back button leaves for the main menu (the game has no pause panel), and the controls stop taking input at a game over.</summary>
public sealed class CoilrunUIManager : GameManagerBaseClass
{
    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;
    public ScenesData _scenesData = ScenesData.Shared;
    public Button _backButton = null!;
    public CanvasGroup _inGameCanvasGroup = null!;

    protected override void Awake()
    {
        Own(_backButton.OnClick, Back);
        Own(() => CoilrunWinLossModel.OnGameStateChanged += EnableDisableCanvasGroup, () => CoilrunWinLossModel.OnGameStateChanged -= EnableDisableCanvasGroup);
    }

    public void EnableDisableCanvasGroup(bool enable)
    {
        _inGameCanvasGroup.Interactable = enable;
        _inGameCanvasGroup.BlocksRaycasts = enable;
    }

    private void Back()
    {
        _coilrunLevelData.isGameRevived = false;
        EnterSceneUsingIndex(_scenesData.mainMenuIndex);
    }
}
