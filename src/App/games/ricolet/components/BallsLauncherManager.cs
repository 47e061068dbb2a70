using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// Fires the volley and counts it back. On release every ball of the launcher leaves from its mouth,
/// small balls first, then big ones, 0.115 s of game time apart, while the gauge empties; as balls are
/// counted back it fills again, and 0.5 s after the last one <see cref="OnAllBallsRepositionedSuccessfuly"/>
/// starts the turn's end. Balls never touch each other: layer 10 ignores layer 10.
/// </summary>
public sealed class BallsLauncherManager : Component
{
    public const string FillProperty = "_Fill";

    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public BallsAmountManager _ballsAmountManager = null!;
    public Template _ballTemplate = null!;
    public GameObject _ballPlaceHolderOnLauncher = null!;
    public Transform _ballToInstantiateOnParent = null!;

    /// <summary>The gauge's liquid: it fills upwards from the gauge's bottom by its "_Fill" value.</summary>
    public SpriteRenderer _liquidMaterial = null!;

    private int _amountOfBallsRepositioned;
    private bool _isBallsAreStillInScene;
    private WaitForSeconds _waitForOneTwoFiveSeconds = null!;
    private WaitForSeconds _waitAllBack = null!;
    private float _liquidFullHeight;
    private float _liquidBottom;

    /// <summary>Every ball of the last volley is back (and the turn may end).</summary>
    public static event Action? OnAllBallsRepositionedSuccessfuly;

    /// <summary>A volley is under way.</summary>
    public bool IsBallsAreStillInScene => _isBallsAreStillInScene;

    /// <summary>The volley under way or the last one; null before the first.</summary>
    public RicoletVolley? Volley { get; private set; }

    /// <summary>The gauge's fill, 0 to 1.</summary>
    public float Fill { get; private set; } = 1f;

    protected override void Awake()
    {
        _isBallsAreStillInScene = false;
        _amountOfBallsRepositioned = 0;
        _waitForOneTwoFiveSeconds = new WaitForSeconds(RicoletVolley.LaunchIntervalSeconds);
        _waitAllBack = new WaitForSeconds(RicoletVolley.AllBackWaitSeconds);
        _liquidFullHeight = _liquidMaterial.Transform.LocalScale.Y;
        _liquidBottom = _liquidMaterial.Transform.LocalPosition.Y - _liquidMaterial.Size.Y * _liquidFullHeight / 2f;
        IgnoreCollisionBetweenBalls();
        Own(() => SingleBall.OnBallRepositioned += SingleBall_OnBallRepositioned, () => SingleBall.OnBallRepositioned -= SingleBall_OnBallRepositioned);
    }

    public void IgnoreCollisionBetweenBalls() => Physics2D.IgnoreLayerCollision(SingleBall.BallsLayer, SingleBall.BallsLayer);

    public bool IsAllBallsRepositioned() => Volley?.IsAllBallsRepositioned ?? _amountOfBallsRepositioned >= _ballsAmountManager.Total;

    public void OnFingerReleasedLaunchBalls()
    {
        _isBallsAreStillInScene = true;
        _ballPlaceHolderOnLauncher.SetActive(false);
        StartCoroutine(LaunchBalls());
    }

    /// <summary>A new ball at <paramref name="position"/> turned by <paramref name="rotation"/>, on no parent.</summary>
    public SingleBall CreateBall(Vector2 position, float rotation)
    {
        var ball = _ballTemplate.Instantiate(position, rotation).GetComponent<SingleBall>()!;
        ball.GameObject.Layer = SingleBall.BallsLayer;
        return ball;
    }

    private IEnumerator LaunchBalls()
    {
        var volley = new RicoletVolley(_ballsAmountManager.TotalAmountOfSmallBalls, _ballsAmountManager.TotalAmountOfBigBalls);
        Volley = volley;
        for (var i = 0; i < volley.LaunchCount; i++)
        {
            var big = volley.IsBigAt(i);
            var mouth = _ballToInstantiateOnParent;
            var ball = CreateBall(mouth.Position, mouth.Rotation);
            var scale = big ? _ricoletLevelData.constBigBallScale : _ricoletLevelData.constSmallBallScale;
            ball.IsBallGotUpgraded = big;
            ball.Transform.LocalScale = scale;
            ball.SetLineRendererStartAndEndWidth(scale.X, 0f);
            ball.JoinVolley(this, volley, volley.Launch(mouth.Position.Y).Id);
            ball.AddForceToTheLaunchedBall();
            ChangeMaterialFillAmount(FillProperty, volley.LaunchGauge);
            yield return _waitForOneTwoFiveSeconds;
        }
    }

    private void SingleBall_OnBallRepositioned()
    {
        _amountOfBallsRepositioned++;
        if (Volley is not { } volley) return;
        ChangeMaterialFillAmount(FillProperty, volley.ReturnGauge);
        if (!volley.IsAllBallsRepositioned) return;
        _isBallsAreStillInScene = false;
        _amountOfBallsRepositioned = 0;
        _ballPlaceHolderOnLauncher.SetActive(true);
        StartCoroutine(AllBack());
    }

    private IEnumerator AllBack()
    {
        yield return _waitAllBack;
        OnAllBallsRepositionedSuccessfuly?.Invoke();
    }

    /// <summary>Sets the gauge's <paramref name="refName"/> value; "_Fill" raises the liquid from the gauge's bottom.</summary>
    public void ChangeMaterialFillAmount(string refName, float amount)
    {
        if (refName != FillProperty) return;
        Fill = Math.Clamp(amount, 0f, 1f);
        var t = _liquidMaterial.Transform;
        var height = _liquidFullHeight * Fill;
        t.LocalScale = t.LocalScale with { Y = height };
        t.LocalPosition = t.LocalPosition with { Y = _liquidBottom + _liquidMaterial.Size.Y * height / 2f };
    }
}
