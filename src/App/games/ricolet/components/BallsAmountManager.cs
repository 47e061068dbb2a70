using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// The launcher's small and big balls and their two labels ("05", "12"). A ball that grows moves one
/// from small to big; a clone adds one of its size. Every change goes to the level data at once.
/// </summary>
public sealed class BallsAmountManager : Component
{
    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public Label _bigBallsText = null!;
    public Label _smallBallsText = null!;

    private RicoletBallCounts _counts = new();

    public int TotalAmountOfSmallBalls => _counts.TotalAmountOfSmallBalls;

    public int TotalAmountOfBigBalls => _counts.TotalAmountOfBigBalls;

    public int Total => _counts.Total;

    protected override void Awake()
    {
        Own(() => SingleBall.OnBallGotBigger += IncrementTheBigBallsAmount, () => SingleBall.OnBallGotBigger -= IncrementTheBigBallsAmount);
        Own(() => SingleBall.OnBallGotCloned += IncrementTheSmallBallsAmount, () => SingleBall.OnBallGotCloned -= IncrementTheSmallBallsAmount);
    }

    protected override void Start()
    {
        FetchFromData();
        UpdateSmallBallsText();
        UpdateBigBallsText();
    }

    public void IncrementTheBigBallsAmount()
    {
        _counts.IncrementTheBigBallsAmount();
        UpdateSmallBallsText();
        UpdateBigBallsText();
        WriteToData();
    }

    public void IncrementTheSmallBallsAmount(bool isClonedBallBig)
    {
        _counts.IncrementTheSmallBallsAmount(isClonedBallBig);
        if (isClonedBallBig) UpdateBigBallsText();
        else UpdateSmallBallsText();
        WriteToData();
    }

    public void UpdateBigBallsText() => _bigBallsText.Text = RicoletBallCounts.LabelText(_counts.TotalAmountOfBigBalls);

    public void UpdateSmallBallsText() => _smallBallsText.Text = RicoletBallCounts.LabelText(_counts.TotalAmountOfSmallBalls);

    public void FetchFromData() => _counts = _ricoletLevelData.ReadBallCounts();

    public void WriteToData() => _ricoletLevelData.WriteBallCounts(_counts);
}
