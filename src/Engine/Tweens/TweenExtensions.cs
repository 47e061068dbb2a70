/*
 * Each method wraps one property of the transform in a getter and a setter and hands them to a
 * factory on Tweens, which returns the running tween for further settings such as ease or loops.
 * The getter supplies the start value when the tween first runs, after its delay, and the setter
 * then writes an absolute value on each update. Two tweens writing the same property therefore
 * overwrite each other rather than add up.
 */
using System.Numerics;

namespace Quillon.Engine;

/// <summary>
/// Tweens of a transform's position, scale and rotation, each with the transform as its target (so
/// they die with its game object). Positions and rotations without "Local" are world values;
/// scale, punch and shake work on local values. Rotations are in degrees and never wrapped.
/// </summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this Transform t, Vector2 end, float duration) =>
        Tweens.To(t, () => t.Position, v => t.Position = v, end, duration);

    /// <summary>
    /// The setter rereads the position on each write and replaces only X, so a tween of Y can run
    /// at the same time.
    /// </summary>
    public static Tween TweenPositionX(this Transform t, float end, float duration) =>
        Tweens.To(t, () => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration);

    public static Tween TweenPositionY(this Transform t, float end, float duration) =>
        Tweens.To(t, () => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration);

    /// <summary>
    /// The end is relative to the parent, so the object still follows a parent that moves
    /// meanwhile.
    /// </summary>
    public static Tween TweenLocalPosition(this Transform t, Vector2 end, float duration) =>
        Tweens.To(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    public static Tween TweenLocalPositionX(this Transform t, float end, float duration) =>
        Tweens.To(t, () => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration);

    public static Tween TweenLocalPositionY(this Transform t, float end, float duration) =>
        Tweens.To(t, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration);

    public static Tween TweenScale(this Transform t, Vector2 end, float duration) =>
        Tweens.To(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    /// <summary>Tweens the local scale to <paramref name="end"/> on both axes.</summary>
    public static Tween TweenScale(this Transform t, float end, float duration) =>
        t.TweenScale(new Vector2(end, end), duration);

    /// <summary>
    /// With no wrapping, going from 350 to 10 turns back through 340 degrees; pass 370 to turn 20
    /// degrees forward.
    /// </summary>
    public static Tween TweenRotation(this Transform t, float degrees, float duration) =>
        Tweens.To(t, () => t.Rotation, r => t.Rotation = r, degrees, duration);

    public static Tween TweenLocalRotation(this Transform t, float degrees, float duration) =>
        Tweens.To(t, () => t.LocalRotation, r => t.LocalRotation = r, degrees, duration);

    /// <summary>
    /// The punch is added to the scale, not multiplied: a punch of 0.5 on a scale of 1 peaks near
    /// 1.5.
    /// </summary>
    public static Tween PunchScale(this Transform t, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(t, () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity);

    public static Tween PunchPosition(this Transform t, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(t, () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity);

    /// <summary>
    /// The punch works on vectors, so the angle travels in X and Y stays 0. With a punch of 30,
    /// vibrato 10 and elasticity 1, the first swing peaks near 30 degrees and the second near -27.3
    /// (30 * 10 / 11).
    /// </summary>
    public static Tween PunchRotation(this Transform t, float punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(t, () => new Vector2(t.LocalRotation, 0f), v => t.LocalRotation = v.X, new Vector2(punch, 0f), duration, vibrato, elasticity);

    /// <summary>
    /// Equal strength on both axes puts the offsets on shrinking circles: with vibrato 10 the first
    /// lies at full strength, the last at a tenth.
    /// </summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f) =>
        Tweens.Shake(t, () => t.LocalPosition, v => t.LocalPosition = v, new Vector2(strength, strength), duration, vibrato, randomness);

    /// <summary>
    /// X and Y get different offsets, so the shake also distorts the proportions.
    /// </summary>
    public static Tween ShakeScale(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f) =>
        Tweens.Shake(t, () => t.LocalScale, v => t.LocalScale = v, new Vector2(strength, strength), duration, vibrato, randomness);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees either way.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, float strength, int vibrato = 10, float randomness = 90f) =>
        Tweens.ShakeAxis(t, () => t.LocalRotation, r => t.LocalRotation = r, strength, duration, vibrato, randomness);
}
