using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The game menu's mode buttons and the board size the pickers choose. Two players clears
/// <see cref="AIData.IsAIEnabled"/>; against the computer sets it and selects medium; either then kills
/// every tween without completing it and loads the game scene.
/// </summary>
public sealed class GameSettingsManager : Component
{
    public AIData _aiData = null!;
    public GridData _gridData = null!;
    public ScenesData _scenesData = ScenesData.Shared;
    public Button _playerVsPlayerButton = null!;
    public Button _playerVsAiButton = null!;

    protected override void Awake()
    {
        Own(_playerVsPlayerButton.OnClick, PlayerVsPlayer);
        Own(_playerVsAiButton.OnClick, PlayerVsAi);
    }

    public void ApplyGridSizeSettings(int pageValue)
    {
        var size = GridSizePages.SizeForPage(pageValue);
        ChangeGridSizeSettings(size, size);
    }

    public void ChangeGridSizeSettings(int x, int y)
    {
        _gridData.X = x;
        _gridData.Y = y;
    }

    private void PlayerVsPlayer()
    {
        _aiData.IsAIEnabled = false;
        StartGame();
    }

    private void PlayerVsAi()
    {
        _aiData.IsAIEnabled = true;
        _aiData.AiDifficulty = AIDifficulty.Medium;
        StartGame();
    }

    private void StartGame()
    {
        Tweens.KillAll(false);
        GameSceneManager.LoadSceneSync(_scenesData.quillonGameIndex);
    }
}
