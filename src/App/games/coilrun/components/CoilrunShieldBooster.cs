using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// The shield for 6 s: the head smashes a whole box at once and costs no ball, and the worm runs faster
/// (+0.5 at the start, −0.2 at the end). Its effect sits just below the head while it runs.
/// </summary>
public sealed class CoilrunShieldBooster : CoilrunBooster
{
    /// <summary>How far below the head the shield's effect sits.</summary>
    public const float EffectBelowHead = 0.8f;

    public CoilrunControlsManager _coilrunControlsManager = null!;
    public ParticleSystem? _shieldParticle;
    public ParticleSystem? _raysParticle;

    protected override BoosterInSquareBox Kind => BoosterInSquareBox.Shield;

    protected override void Start()
    {
        if (_shieldParticle is null) return;
        _shieldParticle.GameObject.SetActive(true);
        if (_raysParticle is not null) _raysParticle.ShapeRadius = _coilrunLevelData.ballScale.X;
        _shieldParticle.GameObject.SetActive(false);
    }

    protected override void SubscribeReactivation() =>
        Own(() => SquareBox.OnShieldBoosterMustBeReactivated += SquareBox_OnShieldBoosterMustBeReactivated,
            () => SquareBox.OnShieldBoosterMustBeReactivated -= SquareBox_OnShieldBoosterMustBeReactivated);

    public void SquareBox_OnShieldBoosterMustBeReactivated() => MustBeReactivated();

    /// <summary>Shows and plays the effect, or hides and pauses it.</summary>
    public void EnableDisableShieldParticleEffect(bool enable)
    {
        if (_shieldParticle is null) return;
        if (enable)
        {
            _shieldParticle.GameObject.SetActive(true);
            _shieldParticle.Play();
            return;
        }

        _shieldParticle.Pause();
        _shieldParticle.GameObject.SetActive(false);
    }

    public void UpdateTheParticleEffectPosition()
    {
        if (_shieldParticle is null || _coilrunControlsManager.BallTransform is not { } head) return;
        _shieldParticle.Transform.Position = new Vector2(head.Position.X, head.Position.Y - EffectBelowHead);
    }

    protected override void BoosterStarted() => EnableDisableShieldParticleEffect(true);

    protected override void BoosterRunning() => UpdateTheParticleEffectPosition();

    protected override void BoosterEnded() => EnableDisableShieldParticleEffect(false);

    protected override void ForwardSpeedChanged(float change) => _coilrunControlsManager.ForwardBallSpeed += change;
}
