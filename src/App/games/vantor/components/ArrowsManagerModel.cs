using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Vantor;

namespace Quillon;

/// <summary>
/// The level's arrows: the count, the queue of pictures at the bottom (front first, the first at −185
/// and each next one 72.5 higher, kept by <see cref="VantorArrowQueue"/>), the throw on every touch,
/// and the pre-stuck arrows the disc asks for. Thrown arrows, pre-stuck arrows and pictures each cycle
/// through the three kinds on their own counter.
/// <para>A thrown arrow is created at the throw point with the disc's scale and flies straight up at
/// 35 m/s. Every thrown arrow carries its number, so that a revive removes the arrow whose collision
/// ended the level even when another one is still in flight.</para>
/// </summary>
public sealed class ArrowsManagerModel : Component
{
    public const float PictureSlideSeconds = 0.1f;

    public ArrowData _arrowData = null!;
    public ArrowLevelData _arrowLevelData = null!;
    public Transform _throwParent = null!;
    public Transform _discHolder = null!;
    public RectTransform _arrowsContainer = null!;
    public List<Template> _listOfArrowsToAddOnTouch = new();
    public List<Template> _listOfArrowsToSpawn = new();
    public List<RectTransform> _listOfSpawnedArrows = new();

    private readonly Dictionary<int, GameObject> _thrownArrows = new();
    private VantorArrowQueue _queue = new(0);
    private int _indexOfPlaceholders;
    private GameObject? _lastArrowThrown;

    /// <summary>Raised with the arrows left to throw whenever the count is set.</summary>
    public static event Action<int>? OnArrowAmountUpdated;

    /// <summary>Raised when the last arrow has been thrown (not yet stuck).</summary>
    public static event Action? OnArrowAmountReachedZero;

    /// <summary>Raised with the queue picture that now stands for the next arrow.</summary>
    public static event Action<RectTransform>? OnArrowUpdated;

    /// <summary>Raised with each new pre-stuck arrow's collider; nothing listens.</summary>
    public static event Action<Collider2D>? OnArrowInstantiatedSuccesfully;

    /// <summary>Arrows left to throw.</summary>
    public int TotalAmountOfArrows => _queue.TotalAmountOfArrows;

    /// <summary>The arrows thrown in this level that still exist, by number.</summary>
    public IReadOnlyDictionary<int, GameObject> ThrownArrows => _thrownArrows;

    protected override void Awake()
    {
        Own(() => ControlsManager.OnVantorTouchStarted += AddArrowOnTouch, () => ControlsManager.OnVantorTouchStarted -= AddArrowOnTouch);
        Own(() => CircleManager.OnCircleRotatedSuccessfuly += CloneArrow, () => CircleManager.OnCircleRotatedSuccessfuly -= CloneArrow);
    }

    protected override void Start()
    {
        _queue = new VantorArrowQueue(_arrowLevelData.totalAmountOfArrows);
        OnArrowAmountUpdated?.Invoke(_queue.TotalAmountOfArrows);
        _listOfSpawnedArrows = new List<RectTransform>();
        foreach (var picture in _queue.Pictures) _listOfSpawnedArrows.Add(SpawnPicture(picture));
        if (_listOfSpawnedArrows.Count > 0) OnArrowUpdated?.Invoke(_listOfSpawnedArrows[0]);
    }

    /// <summary>A touch: the next arrow flies, or nothing happens when none is left.</summary>
    public void AddArrowOnTouch()
    {
        if (_queue.Throw() is not { } thrown) return;
        var shown = _listOfSpawnedArrows.Count > 1 ? _listOfSpawnedArrows[1] : _listOfSpawnedArrows[0];
        OnArrowUpdated?.Invoke(shown);
        _listOfSpawnedArrows[0].GameObject.SetActive(false);
        _listOfSpawnedArrows.RemoveAt(0);
        for (var i = 0; i < _listOfSpawnedArrows.Count; i++)
            _listOfSpawnedArrows[i].TweenAnchoredPositionY(_queue.Pictures[i].Y, PictureSlideSeconds).SetEase(Ease.Linear);

        OnArrowAmountUpdated?.Invoke(thrown.ArrowsLeft);

        var arrow = _listOfArrowsToAddOnTouch[thrown.Kind].Instantiate(_throwParent);
        arrow.Transform.LocalPosition = Vector2.Zero;
        arrow.Transform.LocalScale = ArrowScale;
        arrow.GetComponent<ArrowCollisionDetectionManager>()!._arrowId = thrown.ArrowId;
        arrow.GetComponent<Rigidbody2D>()!.Velocity = Vector2.UnitY * VantorArrowQueue.ThrowSpeed;
        _thrownArrows[thrown.ArrowId] = arrow;
        _lastArrowThrown = arrow;

        if (thrown.WasLast) OnArrowAmountReachedZero?.Invoke();
    }

    /// <summary>
    /// One pre-stuck arrow: created static and stuck, <paramref name="arrowMultiplier"/> × 337 canvas units
    /// below the disc's centre (where a thrown arrow sticks), then moved under the disc holder.
    /// </summary>
    public void CloneArrow(float arrowMultiplier)
    {
        var arrow = _listOfArrowsToAddOnTouch[_indexOfPlaceholders].Instantiate(_throwParent);
        arrow.GetComponent<ArrowCollisionDetectionManager>()!.MakeStuck();
        arrow.Transform.LocalScale = ArrowScale;
        var below = VantorLook.ToWorld(arrowMultiplier * VantorDiscFit.PreStuckArrowDistance);
        arrow.Transform.Position = _discHolder.Position - new Vector2(0f, below);
        arrow.Transform.Rotation = 0f;
        arrow.Transform.SetParent(_discHolder, true);
        OnArrowInstantiatedSuccesfully?.Invoke(arrow.GetComponent<Collider2D>()!);
        _indexOfPlaceholders = (_indexOfPlaceholders + 1) % VantorArrowQueue.KindCount;
    }

    /// <summary>
    /// The revive after two arrows met: the arrow whose collision ended the level (or, when that is not
    /// known, the one thrown last) is destroyed, and the unchanged count is announced.
    /// </summary>
    public void DestroyLastThrownArrow(int? arrowId = null)
    {
        var arrow = arrowId is { } id && _thrownArrows.TryGetValue(id, out var collided) ? collided : _lastArrowThrown;
        if (!EngineObject.IsAlive(arrow)) return;
        OnArrowAmountUpdated?.Invoke(_queue.TotalAmountOfArrows);
        foreach (var pair in _thrownArrows.Where(p => p.Value == arrow).ToList()) _thrownArrows.Remove(pair.Key);
        EngineObject.Destroy(arrow);
    }

    /// <summary>The revive gives the arrow back: one more to throw and a picture at the top of the queue.</summary>
    public void AddOneArrowToTheTotal()
    {
        var shown = _queue.AddOneArrowToTheTotal();
        OnArrowAmountUpdated?.Invoke(_queue.TotalAmountOfArrows);
        _listOfSpawnedArrows.Add(SpawnPicture(_queue.Pictures[^1]));
        if (shown is not null) OnArrowUpdated?.Invoke(_listOfSpawnedArrows[IndexOf(shown)]);
    }

    /// <summary>Raises <see cref="OnArrowUpdated"/> with the queue picture at <paramref name="index"/>.</summary>
    public void UpdateArrowImageOnUI(int index) => OnArrowUpdated?.Invoke(_listOfSpawnedArrows[index]);

    private Vector2 ArrowScale => new(_arrowLevelData.constArrowOnUIScale.X, _arrowLevelData.constArrowOnUIScale.Y);

    private int IndexOf(VantorQueuePicture picture)
    {
        for (var i = 0; i < _queue.Pictures.Count; i++)
            if (ReferenceEquals(_queue.Pictures[i], picture)) return i;
        return 0;
    }

    private RectTransform SpawnPicture(VantorQueuePicture picture)
    {
        var rect = _listOfArrowsToSpawn[picture.Kind].Instantiate(_arrowsContainer).RectTransform();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(0.5f, picture.Y);
        return rect;
    }
}
