using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>A pickup of the field ("Clone EP" or "Bigger EP"); it pulses endlessly from its enable hook and after every spawn.</summary>
public sealed class SingleExtraPower : Component
{
    public const float PunchSeconds = 0.35f;

    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;

    protected override void OnEnable() => AnimateExtraPower();

    /// <summary>
    /// (Re)starts the pulsing. A running pulse is completed first, which puts the scale back where it
    /// started, so restarting never takes a mid-pulse scale as the new rest size.
    /// </summary>
    public void AnimateExtraPower()
    {
        Tweens.Kill(Transform, complete: true);
        var p = _ricoletLevelData.constPunchScale;
        Transform.PunchScale(new System.Numerics.Vector2(p.X, p.Y), PunchSeconds, vibrato: 1, elasticity: 0f)
            .SetLoops(-1).SetEase(Ease.Linear);
    }
}
