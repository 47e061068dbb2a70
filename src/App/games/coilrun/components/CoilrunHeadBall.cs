using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Coilrun;

namespace Quillon;

/// <summary>
/// The worm's head: its follower label and its contacts. A box contact costs a tail ball at most once per
/// 0.055 s of game time (contact reports arrive every physics step while the head presses on); with the
/// shield on the box breaks at once for its whole number and costs nothing. Pickups are triggers.
/// </summary>
public partial class CoilrunHeadBall
{
    public CoilrunLevelData _coilrunLevelData = CoilrunLevelData.Shared;
    public TextRenderer _headBallText = null!;
    public Template? _destroyedParticleTemplate;

    private readonly WormHead _head = new();
    private ParticleSystem? _destroyedParticle;

    /// <summary>A pickup was taken: the balls it adds.</summary>
    public static event Action<int>? OnHeadBallCollidedWithExtraBall;

    /// <summary>A pickup was taken: the track and the balls manager drop it from their lists.</summary>
    public static event Action<GameObject>? OnExtraBallDestroyed;

    /// <summary>A ball-costing box hit: the tail ball goes.</summary>
    public static event Action? OnHeadBallCollidedWithASquareBox;

    /// <summary>Every accepted box hit, with its points.</summary>
    public static event Action<int>? OnHeadBallCollidedWithASquareBoxUpdateScore;

    /// <summary>A ball-costing hit found no follower left.</summary>
    public static event Action? OnGameOverDetected;

    public int AmountOfBallsFollowingTheHead => _head.AmountOfBallsFollowingTheHead;

    protected override void Awake()
    {
        Own(() => CoilrunBallsAmountManager.OnNewBallsSpawned += IncrementNumberOfBallsAndUpdateText,
            () => CoilrunBallsAmountManager.OnNewBallsSpawned -= IncrementNumberOfBallsAndUpdateText);
    }

    protected override void Start()
    {
        if (_destroyedParticleTemplate is null) return;
        var effect = _destroyedParticleTemplate.Instantiate();
        var scale = _coilrunLevelData.destroyedParticleScale;
        effect.Transform.LocalScale = new Vector2(scale.X, scale.Y);
        _destroyedParticle = effect.GetComponent<ParticleSystem>();
        effect.SetActive(false);
    }

    protected override void Update()
    {
        _head.Gate.Tick(Time.TimeSinceStart);
        if (_destroyedParticle is { IsPlaying: true } effect) effect.Transform.Position = EffectPoint();
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Contact(collision);

    protected override void OnCollisionStay2D(Collision2D collision) => Contact(collision);

    protected override void OnCollisionExit2D(Collision2D collision) => WormHead.ContactEnded(_coilrunLevelData);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(TrackPiece.ExtraBallTag)) CollisionDetectedWithExtraBall(other, false);
    }

    /// <summary>A pickup taken by the head itself (false) or pulled by the magnet (its flag): the pulled one is destroyed at the end of its flight.</summary>
    public void CollisionDetectedWithExtraBall(Collider2D other, bool isMagnetBoosterActivated)
    {
        ArgumentNullException.ThrowIfNull(other);
        var pickup = other.GetComponent<CoilrunExtraBallManager>();
        if (pickup is null || pickup.IsTaken) return;
        pickup.IsTaken = true;
        SoundHandler.SoundInstance?.PlayAudioClipWithWait(CoilrunAssetIndexes.ExtraBallSound);
        OnHeadBallCollidedWithExtraBall?.Invoke(pickup.ExtraBallNumber);
        OnExtraBallDestroyed?.Invoke(other.GameObject);
        if (isMagnetBoosterActivated) return;
        Tweens.Kill(other.Transform);
        Destroy(other.GameObject);
    }

    private void IncrementNumberOfBallsAndUpdateText(int amount)
    {
        _head.IncrementNumberOfBallsAndUpdateText(amount);
        _headBallText.Text = _head.FollowersText;
    }

    private void Contact(Collision2D collision)
    {
        if (!collision.GameObject.CompareTag(TrackPiece.SquareBoxTag)) return;
        if (collision.GameObject.GetComponent<SquareBox>() is not { } box || box.IsDestroyed) return;

        var hit = _head.HitBox(box.Box, _coilrunLevelData, Time.TimeSinceStart);
        if (!hit.Accepted) return;
        OnHeadBallCollidedWithASquareBoxUpdateScore?.Invoke(hit.Points);
        if (hit.CostsBall)
        {
            OnHeadBallCollidedWithASquareBox?.Invoke();
            _headBallText.Text = _head.FollowersText;
            if (hit.GameOver) OnGameOverDetected?.Invoke();
        }

        box.PunchTheBox();
        box.DecrementApplied(hit.Box);
        PlayParticleEffect(hit);
    }

    private void PlayParticleEffect(BoxHit hit)
    {
        if (!hit.PlaysHeadEffect)
        {
            RaiseOnHeadBallCollidedPlayParticleEffect(new Vector3(EffectPoint(), 0f), CoilrunAssetIndexes.HeadHitEffect);
            return;
        }

        if (_destroyedParticle is not null) StartCoroutine(PlayHeadEffect(_destroyedParticle));
    }

    private IEnumerator PlayHeadEffect(ParticleSystem effect)
    {
        effect.GameObject.SetActive(true);
        effect.Transform.Position = EffectPoint();
        effect.Play();
        yield return new WaitWhile(() => effect.IsPlaying);
        effect.Pause();
        effect.GameObject.SetActive(false);
    }

    private Vector2 EffectPoint()
    {
        var p = WormHead.EffectPosition(new Vector3(Transform.Position, 0f));
        return new Vector2(p.X, p.Y);
    }
}
