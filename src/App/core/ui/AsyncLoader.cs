using Quillon.Engine;

namespace Quillon;

/// <summary>
/// The start-up overlay with its progress bar. The bar's fill runs on game time; each add restarts the
/// 0.3 s animation from the bar's current fill toward the new total.
/// </summary>
public sealed class AsyncLoader : Component
{
    private static AsyncLoader? _instance;

    public GameObject? _loadingCanvasObject;
    public Image? _progressFill;

    private float _fillPosition;
    private Sequence? _fillSequence;

    public static AsyncLoader? Instance => _instance;

    /// <summary>The target fill: the sum of every add so far.</summary>
    public float FillPosition => _fillPosition;

    protected override void Awake() => PersistentSingleton.FirstOrLeave(ref _instance, this);

    protected override void Start()
    {
        _loadingCanvasObject?.SetActive(true);
        if (_progressFill is not null) _progressFill.FillAmount = 0f;
    }

    public void AddFilltoLoader(float add)
    {
        _fillPosition += add;
        _fillSequence?.Kill(false);
        if (_progressFill is null) return;
        _fillSequence = Tweens.Sequence().Append(_progressFill.TweenFillAmount(_fillPosition, 0.3f));
    }

    /// <summary>True hides the overlay; false shows it with an empty bar (the target fill is kept).</summary>
    public void EnableDisableGameLoaderCanvas(bool isProgressDone)
    {
        if (isProgressDone)
        {
            _loadingCanvasObject?.SetActive(false);
            return;
        }
        _loadingCanvasObject?.SetActive(true);
        if (_progressFill is not null) _progressFill.FillAmount = 0f;
    }
}
