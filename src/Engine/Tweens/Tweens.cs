using System.Numerics;

namespace Quillon.Engine;

/// <summary>Creates tweens and controls them by target or all at once, on the current runtime's <see cref="TweenManager"/>.</summary>
public static class Tweens
{
    private static TweenManager Manager => EngineRuntime.Current.Tweens;

    public static int ActiveCount => Manager.ActiveCount;

    /// <summary>Tweens a float from its value when the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(target, Check(get), Check(set), end, duration, ValueOps.Float);

    /// <summary>Tweens a vector, component-wise.</summary>
    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(target, Check(get), Check(set), end, duration, ValueOps.Vector);

    /// <summary>Tweens a colour, component-wise (alpha included).</summary>
    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color>(target, Check(get), Check(set), end, duration, ValueOps.Colour);

    /// <summary>An empty sequence, playing: fill it before the next tween pass.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Swings a value out by <paramref name="punch"/> and back, <paramref name="vibrato"/> times, ending exactly where it started.</summary>
    public static Tween Punch(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTween(target, Check(get), Check(set), punch, duration, vibrato, elasticity);

    /// <summary>Shakes a value by up to <paramref name="strength"/> around its start, ending exactly where it started.</summary>
    public static Tween Shake(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 strength, float duration, int vibrato = 10, float randomness = 90f) =>
        new ShakeTween(target, Check(get), Check(set), strength, duration, vibrato, randomness, singleAxis: false);

    internal static Tween ShakeAxis(object? target, Func<float> get, Action<float> set, float strength, float duration, int vibrato, float randomness) =>
        new ShakeTween(target, () => new Vector2(get(), 0f), v => set(v.X), new Vector2(strength, 0f), duration, vibrato, randomness, singleAxis: true);

    public static void KillAll(bool complete = false) => Manager.KillAll(complete);

    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static int Rewind(object target) => Manager.Rewind(target);

    public static int Complete(object target) => Manager.Complete(target);

    private static T Check<T>(T value, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(value))] string? name = null) where T : Delegate =>
        value ?? throw new ArgumentNullException(name);
}

/// <summary>Fluent settings of tweens and sequences; each returns the same tween.</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease (back eases with the default overshoot of 1.70158).</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween => tween.SetEase(ease, EaseFunctions.DefaultOvershoot);

    /// <summary>Sets the ease; <paramref name="overshoot"/> shapes the back eases only.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: forever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween) where T : Tween
    {
        tween.IsRelative = true;
        return tween;
    }

    /// <summary>True: advance by real time, so the tween runs at time scale 0; false: by game time.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Runs after every update that moved the tween once its delay is over (not while it is paused or frozen by time scale 0).</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnUpdate(callback);
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnComplete(callback);
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnKill(callback);
        return tween;
    }
}
