using Quillon.Engine;

// Not ".Tweens": a namespace of that name would hide the Tweens class.
namespace Quillon.Engine.Tests.Tweening;

/// <summary>A headless host stepping 0.01 s frames and a few values to tween.</summary>
internal sealed class TweenBed
{
    public const float Frame = 0.01f;

    public TweenBed() => Host = new HeadlessHost(frameDelta: Frame);

    public HeadlessHost Host { get; }

    public float X;
    public float Y;
    public float Z;

    public Tween TweenX(float end, float duration) => Tweens.To(null, () => X, v => X = v, end, duration).SetEase(Ease.Linear);
    public Tween TweenY(float end, float duration) => Tweens.To(null, () => Y, v => Y = v, end, duration).SetEase(Ease.Linear);
    public Tween TweenZ(float end, float duration) => Tweens.To(null, () => Z, v => Z = v, end, duration).SetEase(Ease.Linear);

    /// <summary>Runs frames up to <paramref name="seconds"/> since the bed was made (frames of 0.01 s).</summary>
    public void StepTo(float seconds)
    {
        var target = (int)MathF.Round(seconds / Frame);
        var todo = target - Time.FrameCount;
        if (todo < 0) throw new InvalidOperationException($"Already at frame {Time.FrameCount}, past {seconds} s.");
        Host.Step(todo);
    }
}

/// <summary>A component that runs an action on its first update.</summary>
internal sealed class FirstUpdate : Component
{
    public Action? Run { get; set; }

    protected internal override void Update()
    {
        var run = Run;
        Run = null;
        run?.Invoke();
    }
}
