using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// The magnet for 8 s: its trigger zone, a kinematic body, runs 2.5 units ahead of the head and pulls the
/// pickups it meets to the head in 0.25 s. The zone moves only while the magnet runs; where it stands,
/// it pulls whatever enters it.
/// </summary>
public sealed class CoilrunMagnetBooster : CoilrunBooster
{
    /// <summary>How far ahead of the head the zone runs.</summary>
    public const float ZoneAheadOfHead = 2.5f;

    public const float PullSeconds = 0.25f;

    public CoilrunBallsAmountManager _coilrunBallsAmountManager = null!;
    public BoxCollider2D _magnetCollider = null!;
    public ParticleSystem? _magnetParticleSystem;

    private CoilrunHeadBall? _headBall;
    private Transform? _headTransform;

    /// <summary>A pulled pickup reached the head: the track drops it from its list.</summary>
    public static event Action<GameObject>? OnExtraBallDestroyed;

    protected override BoosterInSquareBox Kind => BoosterInSquareBox.Magnet;

    protected override void Start()
    {
        _headTransform = _coilrunBallsAmountManager.HeadBallParent;
        _headBall = _headTransform.GameObject.GetComponent<CoilrunHeadBall>();
        if (_magnetParticleSystem is null) return;
        var scale = _coilrunLevelData.ballScale * 1.5f;
        _magnetParticleSystem.Transform.LocalScale = new Vector2(scale.X, scale.Y);
        _magnetParticleSystem.GameObject.SetActive(false);
    }

    protected override void SubscribeReactivation() =>
        Own(() => SquareBox.OnMagnetBoosterMustBeReactivated += SquareBox_OnMagnetBoosterMustBeReactivated,
            () => SquareBox.OnMagnetBoosterMustBeReactivated -= SquareBox_OnMagnetBoosterMustBeReactivated);

    public void SquareBox_OnMagnetBoosterMustBeReactivated() => MustBeReactivated();

    /// <summary>Shows and plays the effect, or hides and pauses it.</summary>
    public void EnableDisableMagnetParticleEffect(bool enable)
    {
        if (_magnetParticleSystem is null) return;
        if (enable)
        {
            _magnetParticleSystem.GameObject.SetActive(true);
            _magnetParticleSystem.Play();
            return;
        }

        _magnetParticleSystem.Pause();
        _magnetParticleSystem.GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(TrackPiece.ExtraBallTag) || _headBall is null || _headTransform is null) return;
        if (other.GetComponent<CoilrunExtraBallManager>() is not { IsTaken: false }) return;
        var pulled = _coilrunLevelData.isMagnetBoosterActivated;
        _headBall.CollisionDetectedWithExtraBall(other, pulled);
        if (!pulled) return;
        var pickup = other.GameObject;
        pickup.Transform.TweenPosition(_headTransform.Position, PullSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            OnExtraBallDestroyed?.Invoke(pickup);
            Destroy(pickup);
        });
    }

    protected override void BoosterStarted() => EnableDisableMagnetParticleEffect(true);

    protected override void BoosterRunning()
    {
        if (_headTransform is null) return;
        Transform.Position = new Vector2(0f, _headTransform.Position.Y + ZoneAheadOfHead);
        if (_magnetParticleSystem is not null) _magnetParticleSystem.Transform.Position = _headTransform.Position;
    }

    protected override void BoosterEnded() => EnableDisableMagnetParticleEffect(false);
}
