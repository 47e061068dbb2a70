namespace Quillon.Games.Vantor;

/// <summary>
/// How the target is fitted to the device: its resting height (canvas units above the play area's
/// centre), its scale, which every arrow and the queue also take, and the distance factor for the
/// pre-stuck arrows. Tablets get a larger target; a notch lowers it.
/// </summary>
public readonly record struct VantorDiscFit(float CircleInitialYPosition, float Scale, float ArrowOnStartMultiplier)
{
    /// <summary>Canvas units below the disc's centre at which a pre-stuck arrow of multiplier 1 is placed.</summary>
    public const float PreStuckArrowDistance = 337f;

    public static VantorDiscFit For(bool isTablet, bool hasNotch) => (isTablet, hasNotch) switch
    {
        (true, true) => new VantorDiscFit(200f, 1.1f, 1.25f),
        (true, false) => new VantorDiscFit(225f, 1.1f, 1.25f),
        (false, true) => new VantorDiscFit(150f, 0.85f, 0.95f),
        _ => new VantorDiscFit(250f, 0.85f, 0.95f),
    };
}
