using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Jadeburst;

namespace Quillon;

/// <summary>
/// One gem square of the board: its colour, the cell it stands in, the steps of its next move, its
/// score label and the label's flight to the score. A merged square only hides its gem; the object
/// stays for the rest of the level. Squares are placed by the board's grid in the first frame and
/// moved by code after that (anchored x and y, one cell step at a time).
/// </summary>
public partial class JadeburstSingleSquare : Component
{
    public const string BoardTag = "Jadeburst Board";
    public const string NamePrefix = "Single Square ";

    public JadeburstLevelData _levelData = null!;
    public Button _squareButton = null!;
    public Image _squareImage = null!;
    public Label _squareScoreText = null!;
    public RectTransform _squareRectTransform = null!;
    public RectTransform? _scoreTextParent;

    private int _colorIndex;
    private int _indexToMoveOn;
    private int _squareScore;
    private List<SquareDirection> _listOfSquareDirections = new();
    private WaitForSeconds? _popInWait;

    /// <summary>Raised by the square's button with the square.</summary>
    public static event Action<JadeburstSingleSquare>? OnSingleSquareClickedCheckItsNeighbors;

    /// <summary>Raised when the square's score label has landed on the score.</summary>
    public static event Action? OnSingleSquareMerged;

    public Image SquareImage => _squareImage;

    public int ColorIndex => _colorIndex;

    /// <summary>The cell the square stands in.</summary>
    public int IndexToMoveOn { get => _indexToMoveOn; set => _indexToMoveOn = value; }

    public int SquareScore => _squareScore;

    /// <summary>The steps of the square's next move; its writer replaces the list before each move.</summary>
    public List<SquareDirection> ListOfSquareDirections { get => _listOfSquareDirections; set => _listOfSquareDirections = value ?? new(); }

    /// <summary>True while the gem shows (not merged).</summary>
    public bool IsShown => _squareImage.GameObject.ActiveSelf;

    protected override void Awake()
    {
        _scoreTextParent ??= GameObject.FindGameObjectsWithTag(BoardTag).FirstOrDefault()?.RectTransform();
        _squareScoreText.GameObject.SetActive(false);
        _popInWait = new WaitForSeconds(_levelData.squarePopInDelay);
        Own(_squareButton.OnClick, OnSquareClickCheckItsNeighbors);
    }

    protected override void Start() => StartCoroutine(PopIn());

    private IEnumerator PopIn()
    {
        var gem = _squareImage.Transform;
        gem.LocalScale = ToScale(_levelData.smallSquareBoxScale);
        yield return _popInWait;
        gem.TweenScale(ToScale(_levelData.defaultSquareBoxScale), 0.25f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    private static Vector2 ToScale(Vector3 scale) => new(scale.X, scale.Y);

    /// <summary>Hides the gem: no more taps reach it; the object stays.</summary>
    public void DisableSquareInBoard() => _squareImage.GameObject.SetActive(false);

    public void SetSquareImageColor(Color color, int colorIndex)
    {
        _squareImage.Color = color;
        _colorIndex = colorIndex;
        JadeburstGemLook.Shade(_squareImage, color);
    }

    public void SetSquareScoreToText(int score)
    {
        _squareScore = score;
        _squareScoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Applies the step list, one cell of <paramref name="step"/> canvas units per step; <see cref="SquareDirection.Right"/> changes nothing.</summary>
    public void ChangeSquarePlaceInBoard(float step)
    {
        foreach (var direction in _listOfSquareDirections)
        {
            var at = _squareRectTransform.AnchoredPosition;
            if (direction == SquareDirection.Left)
            {
                _squareRectTransform.AnchoredPosition = at with { X = at.X - step };
            }
            else if (direction == SquareDirection.Down)
            {
                _squareRectTransform.AnchoredPosition = at with { Y = at.Y - step };
            }

            _indexToMoveOn = JadeburstSquareMoves.Step(_indexToMoveOn, direction, JadeburstBoard.StandardSize);
            GameObject.Name = NameFor(_indexToMoveOn);
        }
    }

    public static string NameFor(int cell) => string.Format(CultureInfo.InvariantCulture, NamePrefix + "{0}", cell);

    public void OnSquareClickCheckItsNeighbors() => OnSingleSquareClickedCheckItsNeighbors?.Invoke(this);

    /// <summary>
    /// The merge flight: the merge effect at the square, then its score label rises a third of a cell
    /// and flies to the score on game time (a pause holds it); when it lands the square counts as merged.
    /// </summary>
    public void AnimateSquareScoreTextTowardsTarget()
    {
        var world = Transform.Position;
        RaiseOnSingleSquareMergedPlayParticleEffect(new Vector3(world.X, world.Y, 0f), JadeburstAssetIndexes.MergeEffect,
            _levelData.squareFirstEffectSize, _levelData.squareChildEffectSize);

        var label = _squareScoreText.RectTransform();
        _squareScoreText.GameObject.SetActive(true);
        label.AnchorMin = _levelData.scoreTextAnchorMin;
        label.AnchorMax = _levelData.scoreTextAnchorMax;
        label.SizeDelta = _levelData.canvasGroupCellSize;
        if (_scoreTextParent is not null)
        {
            // Under the board (centre pivot) the label flies over every other square, from where the square stands.
            label.SetParent(_scoreTextParent);
            label.SetAsLastSibling();
            label.AnchoredPosition = _scoreTextParent.InverseTransformPoint(world);
        }

        var rise = label.AnchoredPosition.Y - _levelData.canvasGroupCellSize.X / 3f;
        var target = new Vector2(_levelData.scoreTextTargetPosition.X, _levelData.scoreTextTargetPosition.Y);
        Tweens.Sequence()
            .Insert(0f, label.TweenAnchoredPositionY(rise, 0.25f))
            .Insert(0.1f, label.TweenAnchoredPosition(target, 0.4f).SetEase(Ease.InQuad))
            .SetTarget(this)
            .OnComplete(Landed);
    }

    private void Landed()
    {
        OnSingleSquareMerged?.Invoke();
        _squareScoreText.GameObject.SetActive(false);
    }
}
