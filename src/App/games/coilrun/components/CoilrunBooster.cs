using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// What the three timed boosters share: the countdown (<see cref="BoosterTimer"/>), the fill bar shown
/// while the booster runs, its end sound, and the restart when a box of its kind breaks while it runs.
/// A booster adds its own start, end and per-frame steps (effects, speed, the magnet's zone).
/// </summary>
public abstract class CoilrunBooster : Component
{
    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;
    public Image? _filledImage;
    public GameObject? _fillBackground;

    private BoosterTimer _timer = null!;

    protected abstract BoosterInSquareBox Kind { get; }

    public BoosterTimer Timer => _timer;

    protected override void Awake()
    {
        _timer = new BoosterTimer(Kind, _coilrunLevelData);
        _fillBackground?.SetActive(false);
        SubscribeReactivation();
    }

    protected override void Update()
    {
        var frame = _timer.Step(Time.TimeSinceStart);
        if (frame.Started)
        {
            _fillBackground?.SetActive(true);
            BoosterStarted();
        }

        if (_coilrunLevelData.isGameRunning && _coilrunLevelData.IsActivated(Kind)) BoosterRunning();
        if (frame.FillAmount is { } fill && _filledImage is not null) _filledImage.FillAmount = fill;
        if (frame.Ended)
        {
            if (frame.Sound is { } sound) SoundHandler.SoundInstance?.PlayAudioClip(sound);
            _fillBackground?.SetActive(false);
            BoosterEnded();
        }

        if (frame.ForwardSpeedChange != 0f) ForwardSpeedChanged(frame.ForwardSpeedChange);
    }

    /// <summary>Subscribes <see cref="MustBeReactivated"/> to the box event of this booster's kind.</summary>
    protected abstract void SubscribeReactivation();

    /// <summary>A box of this kind broke while the booster runs: it ends at the next frame and starts afresh 0.1 s later.</summary>
    protected void MustBeReactivated() => _timer.MustBeReactivated(Time.TimeSinceStart);

    protected virtual void BoosterStarted() { }

    protected virtual void BoosterRunning() { }

    protected virtual void BoosterEnded() { }

    protected virtual void ForwardSpeedChanged(float change) { }
}
