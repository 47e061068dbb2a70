using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// One ball of a volley, on physics layer 10 (balls pass through each other). It leaves along its up
/// axis with no gravity and falls from its first contact on. Its rotation is not frozen: contacts spin
/// it, so its up and right axes (which the bounces off shapes and pickups use) keep changing.
/// <para>A shape hit takes a point off the shape and sends the ball along its right axis; an enlarging
/// pickup makes a small ball big; a clone pickup copies the ball. At the bottom trigger the ball glides
/// back to the launcher, made kinematic so that it passes through the field yet still meets the top
/// trigger (two static colliders would never report); the top trigger counts it back, once only. A ball
/// in play that makes no progress for several seconds is sent back the same way, so a turn always ends.</para>
/// </summary>
public sealed class SingleBall : Component
{
    public const int BallsLayer = 10;
    public const int HitSound = 19;

    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public Rigidbody2D _singleBallRigidbody = null!;
    public TrailRenderer _singleBallTrailRenderer = null!;
    public Vector2 _constBallVelocity = new(15f, 15f);

    private bool _isBallGotUpgraded;
    private bool _isBallCollidedInScene;
    private BallsLauncherManager? _launcher;
    private RicoletVolley? _volley;
    private int _volleyId = -1;
    private bool _isReturning;

    public static event Action? OnBallRepositioned;
    public static event Action? OnBallCollidedWithAShape;
    public static event Action? OnBallGotBigger;
    public static event Action<bool>? OnBallGotCloned;
    public static event Action<GameObject>? OnExtraPowerDestroyed;

    /// <summary>The ball is big.</summary>
    public bool IsBallGotUpgraded
    {
        get => _isBallGotUpgraded;
        set => _isBallGotUpgraded = value;
    }

    /// <summary>The ball is on its way back and no longer in play.</summary>
    public bool IsReturning => _isReturning;

    /// <summary>Joins the ball to <paramref name="volley"/> as ball <paramref name="id"/>, fired by <paramref name="launcher"/>.</summary>
    public void JoinVolley(BallsLauncherManager launcher, RicoletVolley volley, int id)
    {
        _launcher = launcher;
        _volley = volley;
        _volleyId = id;
    }

    protected override void OnEnable() => _singleBallTrailRenderer.Emitting = true;

    public void AddForceToTheLaunchedBall()
    {
        ChangeBallGravityScale();
        _singleBallRigidbody.Velocity = RicoletBallFlight.LaunchVelocity(Transform.Rotation, _ricoletLevelData.constBallSpeed);
    }

    public void ChangeBallGravityScale() => _singleBallRigidbody.GravityScale = RicoletBallFlight.GravityScale(_isBallCollidedInScene);

    public void SetLineRendererStartAndEndWidth(float startWidth, float endWidth)
    {
        _singleBallTrailRenderer.StartWidth = startWidth;
        _singleBallTrailRenderer.EndWidth = endWidth;
    }

    public void AddExtraForceToTheBall() => _singleBallRigidbody.Velocity += _constBallVelocity;

    protected override void Update()
    {
        if (_isReturning) return;
        _singleBallTrailRenderer.Time = RicoletBallFlight.TrailSeconds(_singleBallRigidbody.Velocity, _ricoletLevelData.constBallSpeed);
    }

    protected override void FixedUpdate()
    {
        if (_isReturning || _volley is null) return;
        if (_volley.Observe(_volleyId, Transform.Position.Y, Time.FixedDeltaTime)) StartWayBack();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        // A returning ball is kinematic and still overlaps what it passes; it plays no more.
        if (_isReturning) return;
        _isBallCollidedInScene = true;
        _singleBallRigidbody.GravityScale = 1f;
        var other = collision.GameObject;
        // A pickup another ball took in the same step is gone already: it gives nothing twice.
        if (other.IsDestroyPending && RicoletTags.IsExtraPower(other.Tag)) return;
        var speed = _ricoletLevelData.constBallSpeed;
        switch (RicoletBallFlight.Contact(other.Tag, _isBallGotUpgraded))
        {
            case RicoletContact.ShapeHit:
                SoundHandler.SoundInstance?.PlayAudioClipWithWait(HitSound);
                other.GetComponent<SingleShape>()?.DecrementAmount();
                _volley?.NoteShapeHit(_volleyId);
                OnBallCollidedWithAShape?.Invoke();
                SidewaysBounce();
                break;
            case RicoletContact.Grow:
                SoundHandler.SoundInstance?.PlayAudioClipWithWait(HitSound);
                MakeTheBallBiggerInShape();
                TakePickup(other);
                _singleBallRigidbody.Velocity = RicoletBallFlight.LaunchVelocity(Transform.Rotation, speed);
                break;
            case RicoletContact.BounceOffExtraPower:
                SidewaysBounce();
                break;
            case RicoletContact.Clone:
                SoundHandler.SoundInstance?.PlayAudioClip(HitSound);
                CloneCurrentBall();
                TakePickup(other);
                SidewaysBounce();
                break;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(RicoletTags.BottomBoundaries))
        {
            if (!_isReturning) StartWayBack();
        }
        else if (other.CompareTag(RicoletTags.UpwardBoundaries))
        {
            // The volley counts each ball once, however often it meets the top trigger.
            if (_volley is null || _volley.CountBack(_volleyId)) OnBallRepositioned?.Invoke();
        }
    }

    /// <summary>Leaves play: trail off, kinematic, then the glide to the side, up and over to the launcher; the ball goes at its end.</summary>
    public void StartWayBack()
    {
        if (_isReturning) return;
        _isReturning = true;
        _volley?.StartWayBack(_volleyId);
        _singleBallTrailRenderer.Emitting = false;
        _singleBallRigidbody.Velocity = Vector2.Zero;
        _singleBallRigidbody.AngularVelocity = 0f;
        _singleBallRigidbody.BodyType = RigidbodyType2D.Kinematic;

        var d = _ricoletLevelData;
        var x = Transform.Position.X;
        var points = RicoletWayBack.WayPoints(x, d.constBallXMovement, d.constFirstBallYMovement, d.constSecondBallYMovement, d.constThirdBallYMovement);
        var leg = RicoletWayBack.LegSeconds;
        Tweens.Sequence()
            .Append(Transform.TweenPosition(points[0], RicoletWayBack.FirstLegSeconds(x, d.xBound)).SetEase(Ease.Linear))
            .Append(Transform.TweenPositionY(points[1].Y, leg).SetEase(Ease.Linear))
            .Append(Transform.TweenPositionX(points[2].X, leg).SetEase(Ease.Linear))
            .Join(Transform.TweenPositionY(points[2].Y, leg).SetEase(Ease.Linear))
            .SetEase(Ease.Linear)
            .SetTarget(Transform)
            .OnComplete(() =>
            {
                Tweens.Kill(Transform);
                Destroy(GameObject);
            });
    }

    private void SidewaysBounce() =>
        _singleBallRigidbody.Velocity = RicoletBallFlight.SidewaysBounceVelocity(Transform.Rotation, _ricoletLevelData.constBallSpeed);

    private void TakePickup(GameObject pickup)
    {
        OnExtraPowerDestroyed?.Invoke(pickup);
        Tweens.Kill(pickup.Transform);
        Destroy(pickup);
    }

    /// <summary>The ball becomes big, and its trail as wide as it.</summary>
    public void MakeTheBallBiggerInShape()
    {
        OnBallGotBigger?.Invoke();
        _isBallGotUpgraded = true;
        if (_volley is not null) _volley.Grow(_volleyId);
        var big = _ricoletLevelData.constBigBallScale;
        Transform.LocalScale = big;
        SetLineRendererStartAndEndWidth(big.X, 0f);
    }

    /// <summary>A copy of this ball at its place, of its size, that leaves along this ball's up axis.</summary>
    public void CloneCurrentBall()
    {
        OnBallGotCloned?.Invoke(_isBallGotUpgraded);
        if (_launcher is null) return;
        var copy = _launcher.CreateBall(Transform.Position, Transform.Rotation);
        copy._isBallGotUpgraded = _isBallGotUpgraded;
        copy._isBallCollidedInScene = _isBallCollidedInScene;
        copy.Transform.LocalScale = Transform.LocalScale;
        copy.SetLineRendererStartAndEndWidth(Transform.LocalScale.X, 0f);
        copy._singleBallRigidbody.GravityScale = _singleBallRigidbody.GravityScale;
        copy._singleBallRigidbody.Velocity = RicoletBallFlight.LaunchVelocity(Transform.Rotation, _ricoletLevelData.constBallSpeed);
        if (_volley is not null) copy.JoinVolley(_launcher, _volley, _volley.Clone(_volleyId, Transform.Position.Y).Id);
    }
}
