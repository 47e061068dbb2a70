using System.Globalization;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>An extra-ball pickup: a trigger worth 1 to 6 balls, drawn anew each time it is enabled.</summary>
public sealed class CoilrunExtraBallManager : Component
{
    public TextRenderer _extraBallText = null!;

    private int _extraBallNumber;

    public int ExtraBallNumber => _extraBallNumber;

    /// <summary>The head or the magnet took it; a pickup pulled by the magnet flies on but is not taken again.</summary>
    public bool IsTaken { get; internal set; }

    protected override void OnEnable()
    {
        _extraBallNumber = ExtraBallPickup.DrawNumber(RandomSource.Generator);
        _extraBallText.Text = _extraBallNumber.ToString(CultureInfo.InvariantCulture);
    }
}
