using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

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
        Own(_previousButton.OnClick, Previous);
        Own(_nextButton.OnClick, Next);
        _pageValue = 1;
        ShowNumbers();
        SetArrows();
        _gameSettingsManager.ApplyGridSizeSettings(1);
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
