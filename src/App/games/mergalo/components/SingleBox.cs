using System.Numerics;
using Quillon.Engine;
using Quillon.Games.Mergalo;

namespace Quillon;

/// <summary>
/// One numbered box of the grid: a rounded tile in its number's colour with the number on it, and the
/// tap handler. The box shows what the grid's rules hold for its cell (<see cref="Show"/>); its cell is
/// its place in the generator's list, which always matches its place among the container's children.
/// Its three moves run on game time as one sequence each, with an exponential-in ease for the whole
/// sequence: the flight into a merge target, the fall down its column, and the drop of a new box from
/// above the grid.
/// </summary>
public sealed class SingleBox : Component
{
    /// <summary>The cell pitch the moves assume, in canvas units.</summary>
    public const float StepLength = 190f;

    /// <summary>A flight's sideways steps after its first move this far.</summary>
    public const float LaterSideStep = 200f;

    public const float FirstStepDuration = 0.16f;
    public const float LaterStepDuration = 0.06f;

    /// <summary>How far above the top row's centres a new box starts its drop.</summary>
    public const float DropHeight = 175f;

    public const float FirstDropDuration = 0.18f;
    public const float DropDurationDecrease = 0.08f;

    public MergaloBoxData _mergaloBoxData = null!;
    public BoxesGenerator _boxesGenerator = null!;
    public Image _boxImage = null!;
    public Image? _boxShadowImage;
    public RectTransform _boxRectTransform = null!;
    public Label _boxNumberText = null!;
    public Button _boxButton = null!;

    private List<BoxNeighbors> _listOfBoxNeighbors = new();
    private Sequence? _move;

    /// <summary>Every tap on a box, raised false: the grid stops taking taps.</summary>
    public static event Action<bool>? OnBoxButtonClicked;

    /// <summary>Every tap on a box, with the box and false (not a cascade): the merge check.</summary>
    public static event Action<SingleBox, bool>? OnBoxButtonClickedCheckIfWeCanMerge;

    /// <summary>
    /// One step of a flight or a fall, from its cell to the next, raised as the move is set up, before it
    /// plays. The steps come from the grid's rules, so both cells always lie on the grid.
    /// </summary>
    public static event Action<int, int>? OnBoxAnimatedTowardsTarged;

    /// <summary>One flight of a group has landed on its target.</summary>
    public static event Action<MergaloGroup, SingleBox>? OnBoxAnimatedSuccessfully;

    /// <summary>One fall or drop has ended.</summary>
    public static event Action? OnExtraBoxAnimatedSuccessfully;

    public Image BoxImage => _boxImage;

    public RectTransform BoxRectTransform => _boxRectTransform;

    public Label BoxNumberText => _boxNumberText;

    public IReadOnlyList<BoxNeighbors> ListOfBoxNeighors => _listOfBoxNeighbors;

    public bool IsBoxMerged { get; set; }

    public int BoxNumber { get; private set; }

    public int BoxColorNumber { get; private set; }

    /// <summary>The cell the box stands in after the current fall or drop.</summary>
    public int NewIndexToMoveTo { get; set; }

    /// <summary>The box's cell: its place in the grid list.</summary>
    public int CellIndex => _boxesGenerator.IndexOf(this);

    /// <summary>A move of this box is playing.</summary>
    public bool IsMoving => _move is { IsActive: true, IsComplete: false };

    protected override void Awake() => Own(_boxButton.OnClick, IncrementBoxNumber);

    /// <summary>Shows <paramref name="box"/>: number, colour and object name.</summary>
    public void Show(GridBox box)
    {
        BoxNumber = box.Number;
        BoxColorNumber = box.ColorNumber;
        if (box.Name.Length > 0) GameObject.Name = box.Name;
        UpdateBoxData();
    }

    /// <summary>The tap: number + 1 in the grid, then the grid stops taking taps and the merge check runs.</summary>
    public void IncrementBoxNumber()
    {
        if (_mergaloBoxData.mergaloLevelInformation == MergaloLevelInformation.TutorialLevel) _boxButton.Interactable = false;
        var cell = CellIndex;
        _boxesGenerator.Merger.Tap(cell);
        Show(_boxesGenerator.Grid[cell]);
        OnBoxButtonClicked?.Invoke(false);
        OnBoxButtonClickedCheckIfWeCanMerge?.Invoke(this, false);
    }

    public void UpdateBoxData()
    {
        UpdateBoxNumberText();
        UpdateBoxColorBasedOnItsNumber();
    }

    public void UpdateBoxNumberText()
    {
        _boxNumberText.Text = BoxNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Large numbers shrink so that they stay inside the tile.
        var digits = _boxNumberText.Text.Length;
        _boxNumberText.FontSize = digits <= 2 ? 88f : digits == 3 ? 70f : 54f;
    }

    public void UpdateBoxColorBasedOnItsNumber()
    {
        var color = ColorOf(BoxColorNumber);
        _boxImage.Color = color.WithAlpha(_boxImage.Color.A);
        if (_boxShadowImage is not null) _boxShadowImage.Color = Shade(color).WithAlpha(_boxShadowImage.Color.A);
    }

    public void EnableDisableSingleBoxComponents(bool show)
    {
        _boxImage.Enabled = show;
        _boxNumberText.Enabled = show;
        if (_boxShadowImage is not null) _boxShadowImage.Enabled = show;
    }

    public void ClearBoxImageAndText()
    {
        _boxImage.Color = new Color(0f, 0f, 0f, 0f);
        _boxNumberText.Color = new Color(0f, 0f, 0f, 0f);
        if (_boxShadowImage is not null) _boxShadowImage.Color = new Color(0f, 0f, 0f, 0f);
    }

    public void ReAddColorsToBoxImageAndText()
    {
        var color = ColorOf(BoxColorNumber);
        _boxImage.Color = color;
        if (_boxShadowImage is not null) _boxShadowImage.Color = Shade(color);
        _boxNumberText.Color = Color.White;
    }

    public void SetInteractable(bool interactable) => _boxButton.Interactable = interactable;

    /// <summary>The flight of a group member along its path; the landing is reported once the whole path has played.</summary>
    public void AnimateBoxTowardsTarget(GroupMember member, MergaloGroup group, SingleBox target)
    {
        ArgumentNullException.ThrowIfNull(member);
        _listOfBoxNeighbors = member.Path.ToList();
        var sequence = NewMove();
        var at = _boxRectTransform.AnchoredPosition;
        var duration = FirstStepDuration;
        var from = member.Cell;
        for (var i = 0; i < member.Path.Count; i++)
        {
            OnBoxAnimatedTowardsTarged?.Invoke(from, member.PathCells[i]);
            from = member.PathCells[i];
            var side = i == 0 ? StepLength : LaterSideStep;
            at += member.Path[i] switch
            {
                BoxNeighbors.Right => new Vector2(side, 0f),
                BoxNeighbors.Left => new Vector2(-side, 0f),
                BoxNeighbors.Up => new Vector2(0f, StepLength),
                _ => new Vector2(0f, -StepLength),
            };
            sequence.Append(_boxRectTransform.TweenAnchoredPosition(at, duration));
            duration = LaterStepDuration;
        }
        sequence.SetEase(Ease.InExpo).OnComplete(() => OnBoxAnimatedSuccessfully?.Invoke(group, target));
    }

    /// <summary>The fall of a staying box by <paramref name="cells"/> cells down its column.</summary>
    public void AnimateBoxes(int cells, int toCell)
    {
        NewIndexToMoveTo = toCell;
        _listOfBoxNeighbors = Enumerable.Repeat(BoxNeighbors.Down, cells).ToList();
        var sequence = NewMove();
        var at = _boxRectTransform.AnchoredPosition;
        var duration = FirstStepDuration;
        var from = CellIndex;
        for (var i = 0; i < cells; i++)
        {
            OnBoxAnimatedTowardsTarged?.Invoke(from, from + GridCells.Columns);
            from += GridCells.Columns;
            at.Y -= StepLength;
            sequence.Append(_boxRectTransform.TweenAnchoredPosition(at, duration));
            duration = LaterStepDuration;
        }
        sequence.SetEase(Ease.InExpo).OnComplete(() => OnExtraBoxAnimatedSuccessfully?.Invoke());
    }

    /// <summary>The drop of a new box from above the grid into its cell, where the layout has put it, one row a step.</summary>
    public void AnimateNewSpawnedBox(int cell)
    {
        NewIndexToMoveTo = cell;
        var row = GridCells.Row(cell);
        _listOfBoxNeighbors = Enumerable.Repeat(BoxNeighbors.Down, row + 1).ToList();
        var end = _boxRectTransform.AnchoredPosition;
        var topRow = end.Y + row * StepLength;
        _boxRectTransform.AnchoredPosition = end with { Y = topRow + DropHeight };
        ReAddColorsToBoxImageAndText();
        var sequence = NewMove();
        var duration = FirstDropDuration;
        var y = topRow;
        for (var i = 0; i <= row; i++)
        {
            sequence.Append(_boxRectTransform.TweenAnchoredPosition(end with { Y = y }, duration));
            y -= StepLength;
            duration = Math.Clamp(duration - DropDurationDecrease, 0f, FirstDropDuration);
        }
        sequence.SetEase(Ease.InExpo).OnComplete(() => OnExtraBoxAnimatedSuccessfully?.Invoke());
    }

    /// <summary>The opening: from a small hidden tile to full size, on real time.</summary>
    public void AnimateIn(float fromScale, float duration)
    {
        Transform.LocalScale = new Vector2(fromScale, fromScale);
        EnableDisableSingleBoxComponents(true);
        Transform.TweenScale(1f, duration).SetUpdate(true);
    }

    private Sequence NewMove()
    {
        _move?.Kill();
        _move = Tweens.Sequence();
        _move.SetTarget(_boxRectTransform);
        return _move;
    }

    private Color ColorOf(int colorNumber)
    {
        var colors = _mergaloBoxData.listOfBoxColors;
        return colors[Math.Clamp(colorNumber, 1, colors.Count) - 1];
    }

    private static Color Shade(Color color) => new(color.R * 0.72f, color.G * 0.72f, color.B * 0.72f, color.A);
}
