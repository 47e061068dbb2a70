using System.Globalization;
using Quillon.Games.Ricolet;

namespace Quillon.Games.Coilrun;

/// <summary>
/// A numbered box of the track: each point costs the unshielded head one tail ball. Its colour band is
/// taken when the number is first set and does not follow later decrements. A box at 0 or below is
/// broken: it is gone at the end of the frame, and contacts reported before then are not hits.
/// </summary>
public sealed class NumberedBox
{
    /// <summary>Duration and magnitude of the camera shake at a box's last two points.</summary>
    public const float ShakeDuration = 0.25f;
    public const float ShakeMagnitude = 1f;

    public NumberedBox(int number, BoosterInSquareBox booster = BoosterInSquareBox.None)
    {
        BoxNumber = number;
        ColorIndex = ColorIndexFor(number);
        Booster = booster;
    }

    public int BoxNumber { get; private set; }

    /// <summary>Index into the shared shape colour list (0 to 9).</summary>
    public int ColorIndex { get; }

    public BoosterInSquareBox Booster { get; }

    /// <summary>A box with a booster shows its icon and carries its number label raised to (0, 0.2, 0).</summary>
    public bool HasBoosterIcon => Booster != BoosterInSquareBox.None;

    public bool IsBroken => BoxNumber <= 0;

    public string NumberText => BoxNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The colour band of <paramref name="n"/>, the same bands as the ball-launching game's shapes.</summary>
    public static int ColorIndexFor(int n) => RicoletColorBand.ColorIndex(n);

    /// <summary>
    /// Takes <paramref name="points"/> off the box. At 1 or below the camera shakes; at 0 the box breaks:
    /// the handset vibrates, its booster is switched on (or the running one restarted), and the head
    /// stops pressing against it.
    /// </summary>
    public BoxDecrement DecrementBoxNumber(int points, CoilrunLevelData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        BoxNumber -= points;
        var shake = BoxNumber <= 1;
        if (!IsBroken) return new BoxDecrement(shake, false, BoosterInSquareBox.None, false);

        var restart = CheckIfCanEnableBooster(data);
        data.isHeadBallColliding = false;
        return new BoxDecrement(shake, true, Booster, restart);
    }

    /// <summary>True when this box's booster already runs and must restart; else its flag is set now.</summary>
    private bool CheckIfCanEnableBooster(CoilrunLevelData data)
    {
        if (Booster == BoosterInSquareBox.None) return false;
        if (data.IsActivated(Booster)) return true;
        data.SetActivated(Booster, true);
        return false;
    }
}
