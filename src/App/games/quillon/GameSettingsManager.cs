using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>The board size of each picker page: 2 → 6, 3 → 9, 4 → 11, any other page → 3.</summary>
public static class GridSizePages
{
    public static int SizeForPage(int pageValue) => pageValue switch
    {
        2 => 6,
        3 => 9,
        4 => 11,
        _ => 3,
    };
}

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
        _playerVsPlayerButton.OnClick.AddListener(PlayerVsPlayer);
        _playerVsAiButton.OnClick.AddListener(PlayerVsAi);
    }

    protected override void OnDestroy()
    {
        _playerVsPlayerButton.OnClick.RemoveListener(PlayerVsPlayer);
        _playerVsAiButton.OnClick.RemoveListener(PlayerVsAi);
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

/// <summary>
/// The arrow picker of the board size: pages 1 to 4 (3, 6, 9, 11 a side), starting at 1. Each arrow
/// moves one page within 1 … 4, writes the size and shows it as "n" twice (n by n); the previous arrow
/// hides on page 1 and the next arrow on page 4.
/// </summary>
public sealed class QuillonGridPickerManager : Component
{
    public GameSettingsManager _gameSettingsManager = null!;
    public Button _previousButton = null!;
    public Button _nextButton = null!;
    public Label _firstGridNumberText = null!;
    public Label _secondGridNumberText = null!;
    public int _pageValue = 1;

    protected override void Awake()
    {
        _previousButton.OnClick.AddListener(Previous);
        _nextButton.OnClick.AddListener(Next);
        _pageValue = 1;
        ShowNumbers();
        SetArrows();
        _gameSettingsManager.ApplyGridSizeSettings(1);
    }

    protected override void OnDestroy()
    {
        _previousButton.OnClick.RemoveListener(Previous);
        _nextButton.OnClick.RemoveListener(Next);
    }

    public void Previous() => Move(-1);

    public void Next() => Move(1);

    private void Move(int step)
    {
        _pageValue = Math.Clamp(_pageValue + step, 1, 4);
        _gameSettingsManager.ApplyGridSizeSettings(_pageValue);
        ShowNumbers();
        SetArrows();
    }

    private void ShowNumbers()
    {
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", GridSizePages.SizeForPage(_pageValue));
        _firstGridNumberText.Text = text;
        _secondGridNumberText.Text = text;
    }

    private void SetArrows()
    {
        _previousButton.GameObject.SetActive(_pageValue > 1);
        _nextButton.GameObject.SetActive(_pageValue < 4);
    }
}
