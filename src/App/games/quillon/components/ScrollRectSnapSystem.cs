using System.Numerics;
using Quillon.Engine;
using Quillon.Games.QuillonGame;

namespace Quillon;

/// <summary>
/// The board-size carousel: one page per size, moved by swipes and by the two arrows.
/// <para>
/// On enable: page 1, the target is the content's local position, the drag threshold is
/// <see cref="CarouselRules.DragThreshold"/> of the screen width, then arrows, page images and the board
/// size follow the page. The key A goes back to page 1 and moves the content home, so that the page shown
/// is the size that will be played.
/// </para>
/// <para>
/// A page move writes the size, sizes the images (the current page's to 950 × 950, the others to
/// 850 × 850, 0.05 s linear; image 0 is left alone), sets the arrows and moves the content to the target
/// over <c>_duration</c> with <c>_ease</c>. Every tween runs on real time.
/// </para>
/// </summary>
public sealed class ScrollRectSnapSystem : Component
{
    public const float SelectedImageSize = 950f;
    public const float OtherImageSize = 850f;
    public const float ImageTweenSeconds = 0.05f;

    public GameSettingsManager _gameSettingsManager = null!;
    public RectTransform[] _arrayOfModeImages = [];
    public GameObject? _previousObject;
    public GameObject? _nextObject;
    public int _maxPages = 4;
    public int _currentPage = 1;
    public Vector2 _targetPosition;
    public Vector2 _pageStep = new(-1000f, 0f);
    public RectTransform _contentRect = null!;
    public float _duration = 0.25f;
    public Ease _ease = Ease.OutCubic;
    public float _dragThreshould;
    public ScrollRect? _scrollRect;

    private Vector2? _homePosition;

    public int CurrentPage => _currentPage;

    public float DragThreshold => _dragThreshould;

    protected override void Awake()
    {
        if (_scrollRect is not null) Own(_scrollRect.OnEndDrag, OnEndDrag);
    }

    protected override void OnEnable() => ResetToFirstPage();

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.A)) return;
        if (_homePosition is { } home)
        {
            Tweens.Kill(_contentRect);
            _contentRect.LocalPosition = home;
        }

        ResetToFirstPage();
    }

    public void Next()
    {
        if (_currentPage >= _maxPages) return;
        _currentPage++;
        _targetPosition += _pageStep;
        MovePage();
    }

    public void Previous()
    {
        if (_currentPage <= 1) return;
        _currentPage--;
        _targetPosition -= _pageStep;
        MovePage();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        switch (CarouselRules.Decide(eventData.Position.X - eventData.PressPosition.X, _dragThreshould, _currentPage, _maxPages))
        {
            case SnapDecision.Previous:
                Previous();
                break;
            case SnapDecision.Next:
                Next();
                break;
            case SnapDecision.SnapBack:
                MovePage();
                break;
        }
    }

    private void ResetToFirstPage()
    {
        _currentPage = 1;
        _targetPosition = _contentRect.LocalPosition;
        _homePosition ??= _targetPosition;
        _dragThreshould = CarouselRules.DragThreshold(Screen.Width);
        SetArrows();
        SizeImages();
        _gameSettingsManager.ApplyGridSizeSettings(_currentPage);
    }

    private void MovePage()
    {
        _gameSettingsManager.ApplyGridSizeSettings(_currentPage);
        SizeImages();
        SetArrows();
        _contentRect.TweenLocalPosition(_targetPosition, _duration).SetEase(_ease).SetUpdate(true);
    }

    private void SetArrows()
    {
        _previousObject?.SetActive(_currentPage > 1);
        _nextObject?.SetActive(_currentPage < _maxPages);
    }

    private void SizeImages()
    {
        for (var i = 1; i < _arrayOfModeImages.Length; i++)
        {
            var size = i == _currentPage ? SelectedImageSize : OtherImageSize;
            _arrayOfModeImages[i].TweenSizeDelta(new Vector2(size, size), ImageTweenSeconds).SetEase(Ease.Linear).SetUpdate(true);
        }
    }
}
