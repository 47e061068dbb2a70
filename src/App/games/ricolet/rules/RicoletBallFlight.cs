using System.Numerics;

namespace Quillon.Games.Ricolet;

/// <summary>
/// How a ball flies. A new ball leaves along the aim with no gravity, so it flies straight until its
/// first contact; from then on gravity pulls it. Leaving a shape it is sent along its own right axis at
/// full speed, whatever the angle of the contact. Its rotation is not frozen: a ball leaves with the
/// launcher's angle, and contacts that spin it turn its axes, so later bounces vary. Every angle below
/// is the ball's angle at that moment.
/// </summary>
public static class RicoletBallFlight
{
    /// <summary>The trail's length in seconds is held between these.</summary>
    public const float MinimumTrailSeconds = 0.1f;
    public const float MaximumTrailSeconds = 0.285f;

    /// <summary>The ball's gravity scale: none until it has touched something solid.</summary>
    public static float GravityScale(bool isBallCollidedInScene) => isBallCollidedInScene ? 1f : 0f;

    /// <summary>The velocity of a ball leaving the launcher (or an enlarging pickup, or made by a clone) at <paramref name="angle"/>.</summary>
    public static Vector2 LaunchVelocity(float angle, float ballSpeed) => RicoletAim.Up(angle) * ballSpeed;

    /// <summary>The velocity of a ball at <paramref name="angle"/> leaving a shape or a pickup it bounces off.</summary>
    public static Vector2 SidewaysBounceVelocity(float angle, float ballSpeed) => RicoletAim.Right(angle) * ballSpeed;

    /// <summary>The trail's time: |vx ÷ v − vy ÷ v| held between 0.1 and 0.285 seconds.</summary>
    public static float TrailSeconds(Vector2 velocity, float ballSpeed) =>
        Math.Clamp(MathF.Abs(velocity.X / ballSpeed - velocity.Y / ballSpeed), MinimumTrailSeconds, MaximumTrailSeconds);

    /// <summary>What a solid contact with an object of <paramref name="tag"/> does to a ball that is big or not at that moment.</summary>
    public static RicoletContact Contact(string? tag, bool isBallBig) => tag switch
    {
        RicoletTags.SmallShape or RicoletTags.MediumShape or RicoletTags.BigShape => RicoletContact.ShapeHit,
        RicoletTags.BiggerExtraPower => isBallBig ? RicoletContact.BounceOffExtraPower : RicoletContact.Grow,
        RicoletTags.CloneExtraPower => RicoletContact.Clone,
        _ => RicoletContact.Wall,
    };
}
