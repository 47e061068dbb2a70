/*
 * Start either spawns a fresh field or rebuilds the saved one, depending on the object count held
 * in the shared level data. From then on static events drive the component: destroyed shapes and
 * pickups leave the lists, and returned balls start the TurnSequence coroutine, which ends in
 * CheckOnGameWonOrGameOver. New objects enter through Place and saved ones through Rebuild, both
 * built by CreateShape and CreateExtraPower. Pickups sit in two lists, the general one and their
 * own, so code that adds or removes a pickup must keep both in step.
 */
using System.Collections;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Ricolet;

namespace Quillon;

/// <summary>
/// The field: its first spawn or the rebuild of a saved one, the row after every volley, the lists every
/// other part walks, and the turn's end. When every ball is back (or the key B goes down) the field
/// rises one step, a row comes in, and the end-of-turn check decides: the line is tested first, then
/// the milestone; a turn that goes on warns about objects near the line, saves and gives the touch map
/// back. All waits run on game time.
/// </summary>
public sealed class SpawnShapesSystem : Component
{
    public const int NearLineSound = 20;

    public RicoletLevelData _ricoletLevelData = RicoletLevelData.Shared;
    public RicoletScoreSystem _ricoletScoreSystem = null!;
    public RicoletLevelSystem _ricoletLevelSystem = null!;
    public BallsAmountManager _ballsAmountManager = null!;
    public RicoletSaveSystem _ricoletSaveSystem = null!;
    public ControlsManager _controlsManager = null!;

    /// <summary>The parent of every object of the field.</summary>
    public Transform? _fieldParent;
    /// <summary>
    /// Start hands this to the spawner, so a replacement must be set before Start to affect
    /// spawning; GetRandomValue reads the field on each call.
    /// </summary>
    public IRicoletRandom _random = RicoletRandom.Engine;

    /// <summary>
    /// Holds pickups as well as shapes. Destroyed objects can linger here until Heights prunes
    /// them, so code that walks the list directly checks that an object is alive.
    /// </summary>
    private readonly List<GameObject> _listOfSpawnedShapes = new();
    private readonly List<SingleExtraPower> _listOfSpawnedExtraPowers = new();
    private List<ShapeItem> _listOfShapeItems = new();
    /// <summary>
    /// Created in Start; SpawnShapes and SeMinMaxValues dereference it and so must not be called
    /// earlier.
    /// </summary>
    private RicoletSpawner _spawner = null!;
    /// <summary>
    /// Used twice per turn: before the rise starts and again between the rise and the new row.
    /// </summary>
    private WaitForSeconds _waitForZeroFifteenSeconds = null!;
    private WaitForSeconds _waitForZeroOneSeconds = null!;
    private Coroutine? _turn;

    /// <summary>
    /// Raised after the wait that follows the start of the rise and before the new row is placed,
    /// so handlers see the field without that row.
    /// </summary>
    public static event Action? OnBallsMovedUpwards;
    public static event Action? OnScoreReachedMaxScoreLimit;
    public static event Action? OnShapeReachedTheGameOverYValue;

    /// <summary>Every shape and pickup in play, in the order they came in.</summary>
    public List<GameObject> ListOfSpawnedShapes => _listOfSpawnedShapes;

    public List<SingleExtraPower> ListOfSpawnedExtraPowers => _listOfSpawnedExtraPowers;

    /// <summary>The saved objects the start hook rebuilds; filled by the save system's creation hook.</summary>
    public List<ShapeItem> ListOfShapeItems
    {
        get => _listOfShapeItems;
        // A null list becomes an empty one, so Rebuild can loop without a check.
        set => _listOfShapeItems = value ?? new List<ShapeItem>();
    }

    /// <summary>A turn's end is under way.</summary>
    public bool IsTurnEnding => _turn is { IsFinished: false };

    /// <summary>
    /// The events are static, so a handler left attached would keep this component reachable and
    /// reacting after its scene is gone. That is why each subscription is handed to Own together
    /// with its matching removal. OnRevived runs the end-of-turn check again without another rise
    /// or row.
    /// </summary>
    protected override void Awake()
    {
        _waitForZeroFifteenSeconds = new WaitForSeconds(RicoletEndOfTurn.BeforeRiseSeconds);
        _waitForZeroOneSeconds = new WaitForSeconds(RicoletEndOfTurn.BeforeCheckSeconds);
        Own(() => SingleShape.OnShapeDestroyed += SingleShape_OnShapeDestroyed, () => SingleShape.OnShapeDestroyed -= SingleShape_OnShapeDestroyed);
        Own(() => SingleBall.OnExtraPowerDestroyed += SingleBall_OnExtraPowerDestroyed, () => SingleBall.OnExtraPowerDestroyed -= SingleBall_OnExtraPowerDestroyed);
        Own(() => BallsLauncherManager.OnAllBallsRepositionedSuccessfuly += BallsLauncherManager_OnAllBallsRepositionedSuccessfuly,
            () => BallsLauncherManager.OnAllBallsRepositionedSuccessfuly -= BallsLauncherManager_OnAllBallsRepositionedSuccessfuly);
        Own(() => ReviveManager.OnRevived += CheckOnGameWonOrGameOver, () => ReviveManager.OnRevived -= CheckOnGameWonOrGameOver);
    }

    protected override void Start()
    {
        // Tags stay in template order because Place uses the spawner's ShapeIndex to pick from
        // this same template list.
        var tags = _ricoletLevelData.listOfShapeTemplates.Select(TagOf).ToList();
        _spawner = new RicoletSpawner(_ricoletLevelData.SpawnSettings(tags), _random);
        _listOfSpawnedShapes.Clear();
        _listOfSpawnedExtraPowers.Clear();
        // The count comes from the loaded run: 0 spawns a fresh field, while 7 rebuilds the saved
        // items.
        if (_ricoletLevelData.amountOfObjectsInScene <= 0)
            Place(_spawner.SpawnFreshField(_ricoletLevelData.amountOfExtraPowers, ExtraPowerTag()));
        else
            Rebuild();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.B)) BallsLauncherManager_OnAllBallsRepositionedSuccessfuly();
    }

    /// <summary>Adds <paramref name="amountOfShapesToSpawn"/> shapes and <paramref name="amountOfExtraPowersToSpawn"/> pickups from the current row window.</summary>
    public void SpawnShapes(int amountOfShapesToSpawn, int amountOfExtraPowersToSpawn) =>
        Place(_spawner.SpawnShapes(amountOfShapesToSpawn, amountOfExtraPowersToSpawn, ExtraPowerTag()));

    /// <summary>
    /// Replaces the whole row window, which later spawns then use.
    /// </summary>
    public void SeMinMaxValues(float minFirstObjVal, float maxFirstObjValue, float minRestObjVal, float maxRestObjVal) =>
        _spawner.Window = new RicoletRowWindow(minFirstObjVal, maxFirstObjValue, minRestObjVal, maxRestObjVal);

    public float GetRandomValue(float min, float max) => _random.Range(min, max);

    public void SingleShape_OnShapeDestroyed(GameObject shape) => _listOfSpawnedShapes.Remove(shape);

    /// <summary>
    /// Removes the pickup from both lists; an object without a SingleExtraPower leaves just the
    /// general one.
    /// </summary>
    public void SingleBall_OnExtraPowerDestroyed(GameObject pickup)
    {
        _listOfSpawnedShapes.Remove(pickup);
        if (pickup.GetComponent<SingleExtraPower>() is { } power) _listOfSpawnedExtraPowers.Remove(power);
    }

    public void BallsLauncherManager_OnAllBallsRepositionedSuccessfuly() => _turn = StartCoroutine(TurnSequence());

    /// <summary>
    /// The order matters: existing objects are lifted first and the new row is placed afterwards,
    /// so it does not rise with them. The check comes last and therefore covers the new row too.
    /// </summary>
    private IEnumerator TurnSequence()
    {
        yield return _waitForZeroFifteenSeconds;
        foreach (var o in _listOfSpawnedShapes)
            if (EngineObject.IsAlive(o)) o.Transform.TweenPositionY(o.Transform.Position.Y + RicoletEndOfTurn.RiseStep, RicoletEndOfTurn.RiseSeconds).SetEase(Ease.Linear);
        yield return _waitForZeroFifteenSeconds;
        OnBallsMovedUpwards?.Invoke();
        Place(_spawner.SpawnTurnRow(_ricoletLevelData.xBound, ExtraPowerTag()));
        yield return _waitForZeroOneSeconds;
        CheckOnGameWonOrGameOver();
    }

    /// <summary>The end-of-turn check: the line first, then the milestone.</summary>
    public void CheckOnGameWonOrGameOver()
    {
        var line = _ricoletLevelData.constYValueToCheckOnGameOver;
        var check = RicoletEndOfTurn.Check(Heights(), line, _ricoletScoreSystem.Score, _ricoletScoreSystem.MaxScoreToReach);
        // Game over returns before the save, so this check writes nothing and leaves the touch
        // controls as they are.
        if (check.Outcome == RicoletTurnOutcome.GameOver)
        {
            OnShapeReachedTheGameOverYValue?.Invoke();
            return;
        }

        VibrationManager.Instance?.VibratePhone();
        if (check.Outcome == RicoletTurnOutcome.Continue)
        {
            // The save comes before touch control returns, so it records the settled field before
            // the player can aim again.
            CheckOnAllSpawnedShapesIfNearbyGameOverLineAndAnimate();
            _ricoletSaveSystem.SaveData();
            _controlsManager.EnableGameTouchControls();
            return;
        }

        // Handlers run synchronously, before the milestone is advanced; the save follows both, so
        // it includes what they changed.
        OnScoreReachedMaxScoreLimit?.Invoke();
        _ricoletScoreSystem.IncrementMaxScoreToReach();
        _ricoletSaveSystem.SaveData();
    }

    /// <summary>
    /// Also prunes destroyed objects from the list, through Heights.
    /// </summary>
    public bool IsOneOrMoreShapesReachedTheGameOverYValue() =>
        RicoletEndOfTurn.FirstAtLine(Heights(), _ricoletLevelData.constYValueToCheckOnGameOver) >= 0;

    /// <summary>Sound 20 once and a shake of every object at or above two thirds of the line.</summary>
    public void CheckOnAllSpawnedShapesIfNearbyGameOverLineAndAnimate()
    {
        var near = RicoletEndOfTurn.AtOrAbove(Heights(), RicoletEndOfTurn.WarningThreshold(_ricoletLevelData.constYValueToCheckOnGameOver));
        if (near.Count == 0) return;
        SoundHandler.SoundInstance?.PlayAudioClip(NearLineSound);
        // The indexes refer to the list as Heights left it, so nothing may be added or removed
        // between that call and this loop.
        foreach (var i in near)
            _listOfSpawnedShapes[i].Transform.ShakePosition(RicoletEndOfTurn.ShakeSeconds, RicoletEndOfTurn.ShakeStrength, RicoletEndOfTurn.ShakeVibrato, RicoletEndOfTurn.ShakeRandomness);
    }

    /// <summary>
    /// Prunes before measuring so that positions match the list. With A, a destroyed B, and C, the
    /// result has two heights and index 1 means C in both.
    /// </summary>
    private List<float> Heights()
    {
        _listOfSpawnedShapes.RemoveAll(o => !EngineObject.IsAlive(o));
        return _listOfSpawnedShapes.Select(o => o.Transform.Position.Y).ToList();
    }

    /// <summary>
    /// Worked out afresh for each spawn, from the score and ball totals at that moment.
    /// </summary>
    private string ExtraPowerTag() => RicoletSpawner.ExtraPowerTagFor(_ricoletScoreSystem.Score,
        _ballsAmountManager.TotalAmountOfSmallBalls, _ballsAmountManager.TotalAmountOfBigBalls);

    private void Place(IReadOnlyList<RicoletSpawnedObject> spawned)
    {
        foreach (var s in spawned)
        {
            var o = s.IsExtraPower ? CreateExtraPower(s.Tag) : CreateShape(s.ShapeIndex);
            o.Transform.Position = s.Position;
            o.Transform.LocalScale = s.Scale;
            _listOfSpawnedShapes.Add(o);
        }
        // Covers pickups from earlier rows as well as the new ones.
        foreach (var power in _listOfSpawnedExtraPowers) power.AnimateExtraPower();
        // Pickups count too: three shapes and one pickup give 4. Start reads this number to choose
        // between a fresh field and a rebuild.
        _ricoletLevelData.amountOfObjectsInScene = _listOfSpawnedShapes.Count;
    }

    /// <summary>
    /// Follows the saved order and bypasses Place, so the loaded object count stays unchanged and
    /// pickups are not animated here.
    /// </summary>
    private void Rebuild()
    {
        foreach (var item in _listOfShapeItems)
        {
            var (position, scale, angle) = RicoletSaveSystem.Pose(item);
            GameObject o;
            if (RicoletTags.IsExtraPower(item.ShapeTag))
            {
                o = CreateExtraPower(item.ShapeTag);
            }
            else
            {
                o = CreateShape(item.ShapeIndex);
                var shape = o.GetComponent<SingleShape>()!;
                // The saved hit count must be set before the label and colour are refreshed below.
                shape.AmountToDestory = item.AmountToDestroy;
            }
            o.Name = item.ShapeName;
            o.Tag = item.ShapeTag;
            o.Transform.Position = position;
            o.Transform.Rotation = angle;
            o.Transform.LocalScale = scale;
            // Pickups have no SingleShape and skip this. For shapes it runs after the count and
            // pose are restored, so the text, its rotation and the colour are worked out from the
            // saved values.
            if (o.GetComponent<SingleShape>() is { } rebuilt)
            {
                rebuilt.UpdateTextOnShape();
                rebuilt.SetAmountTextRotation();
                rebuilt.CalculateColorOffsetAndSetColor();
            }
            _listOfSpawnedShapes.Add(o);
        }
    }

    private GameObject CreateShape(int index)
    {
        var o = _ricoletLevelData.listOfShapeTemplates[index].Instantiate(_fieldParent);
        // Remembers which template made the shape, the same kind of index Rebuild needs to
        // recreate it.
        o.GetComponent<SingleShape>()!.ShapeIndex = index;
        return o;
    }

    private GameObject CreateExtraPower(string tag)
    {
        // Any tag other than the clone one selects entry 1, so a third pickup kind would need its
        // own case here.
        var index = tag == RicoletTags.CloneExtraPower ? 0 : 1;
        var o = _ricoletLevelData.listOfExtraPowerTemplates[index].Instantiate(_fieldParent);
        // Registers the pickup in its own list; the caller adds it to the general list.
        _listOfSpawnedExtraPowers.Add(o.GetComponent<SingleExtraPower>()!);
        return o;
    }

    /// <summary>A shape template is named by its tag.</summary>
    private static string TagOf(Template template) => template.Name;
}
