using System.Globalization;
using System.Numerics;

namespace Quillon.Games.Coilrun;

/// <summary>
/// The head's contact rules and its follower count. The head survives as many ball-costing hits as it
/// has followers; the next one ends the run, and that hit still scores and still takes a point off the
/// box. With the shield on a box breaks at once for its whole number and costs no ball.
/// </summary>
public sealed class WormHead
{
    /// <summary>Height above the head at which its hit effects play.</summary>
    public const float EffectHeight = 0.2f;

    private readonly HeadContactGate _gate = new();

    public int AmountOfBallsFollowingTheHead { get; private set; }

    /// <summary>The follower label; it keeps showing 0 once the run is over.</summary>
    public string FollowersText { get; private set; } = "0";

    public HeadContactGate Gate => _gate;

    /// <summary>Where a hit effect plays for a head at <paramref name="head"/>.</summary>
    public static Vector3 EffectPosition(Vector3 head) => new(head.X, head.Y + EffectHeight, 0f);

    /// <summary>New balls joined the chain.</summary>
    public void IncrementNumberOfBallsAndUpdateText(int amount)
    {
        AmountOfBallsFollowingTheHead += amount;
        FollowersText = AmountOfBallsFollowingTheHead.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// One contact report with <paramref name="box"/> at game time <paramref name="now"/>. A box that is
    /// already broken is no hit: it would score, break and grant its booster again before it is gone.
    /// </summary>
    public BoxHit HitBox(NumberedBox box, CoilrunLevelData data, double now)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(data);
        if (box.IsBroken) return BoxHit.Ignored;

        if (data.isShieldBoosterActivated)
        {
            data.isHeadBallColliding = true;
            var whole = box.BoxNumber * (data.isDoubleBoosterActivated ? 2 : 1);
            return new BoxHit(true, whole, false, false, box.DecrementBoxNumber(box.BoxNumber, data));
        }

        if (!_gate.TryPass(now)) return BoxHit.Ignored;
        data.isHeadBallColliding = true;
        var points = data.isDoubleBoosterActivated ? 2 : 1;
        var gameOver = DecrementNumberOfBallsAndUpdateText(data);
        return new BoxHit(true, points, true, gameOver, box.DecrementBoxNumber(1, data));
    }

    /// <summary>Any contact of the head ended.</summary>
    public static void ContactEnded(CoilrunLevelData data) => data.isHeadBallColliding = false;

    /// <summary>True when the hit found no follower: the run is over and every booster and the run's flag are cleared.</summary>
    private bool DecrementNumberOfBallsAndUpdateText(CoilrunLevelData data)
    {
        AmountOfBallsFollowingTheHead -= 1;
        if (AmountOfBallsFollowingTheHead >= 0)
        {
            FollowersText = AmountOfBallsFollowingTheHead.ToString(CultureInfo.InvariantCulture);
            return false;
        }

        data.isMagnetBoosterActivated = false;
        data.isShieldBoosterActivated = false;
        data.isDoubleBoosterActivated = false;
        data.isGameRunning = false;
        return true;
    }
}
