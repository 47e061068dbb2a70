using System.Numerics;

namespace Quillon.Engine;

public enum GridConstraint { Flexible, FixedColumnCount }

public enum GridStartCorner { UpperLeft }

public enum LayoutAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>Insets from the four edges of a rectangle, in canvas units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom);

/// <summary>
/// Places the active children in a grid of equal cells, row by row from the upper-left. The column
/// count is <see cref="ConstraintCount"/> (fixed) or as many as fit the width inside the padding
/// (flexible), never more than there are children. The block of cells is placed inside the padded
/// rectangle by <see cref="ChildAlignment"/>. Each child is anchored at the upper-left corner and
/// sized to <see cref="CellSize"/>; its pivot is honoured.
/// <para>The layout is applied when the group is enabled and, at the next layout refresh (before
/// pointer routing and before drawing), after its active children, their order, or its settings or
/// rectangle size changed; otherwise it leaves its children alone, so a tween may move a child
/// between cells and it stays where the tween put it. <see cref="ApplyLayout"/> applies it at once.</para>
/// </summary>
public sealed class GridLayoutGroup : Component, IUiLayout
{
    private readonly List<RectTransform> _children = new();
    private readonly List<RectTransform> _laidOut = new();
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridConstraint _constraint = GridConstraint.Flexible;
    private int _constraintCount = 2;
    private RectOffset _padding;
    private LayoutAnchor _childAlignment = LayoutAnchor.UpperLeft;
    private GridStartCorner _startCorner = GridStartCorner.UpperLeft;
    private Vector2 _laidOutSize;
    private bool _dirty = true;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }

    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }

    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }

    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, value); }

    public RectOffset Padding { get => _padding; set => Set(ref _padding, value); }

    public LayoutAnchor ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    public GridStartCorner StartCorner { get => _startCorner; set => Set(ref _startCorner, value); }

    protected internal override void OnEnable()
    {
        EngineRuntime.Current.Ui.Register(this);
        ApplyLayout();
    }

    protected internal override void OnDisable() => EngineRuntime.Current.Ui.Unregister(this);

    void IUiLayout.RefreshLayout()
    {
        if (GameObject.Transform is not RectTransform rt) return;
        if (_dirty || rt.Rect.Size != _laidOutSize || ChildrenChanged(rt)) ApplyLayout();
    }

    public void ApplyLayout()
    {
        if (GameObject.Transform is not RectTransform rt) return;
        _dirty = false;
        _laidOutSize = rt.Rect.Size;
        ActiveChildren(rt, _children);
        _laidOut.Clear();
        _laidOut.AddRange(_children);
        var n = _children.Count;
        if (n == 0) return;

        var size = rt.Rect.Size;
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var columns = Constraint == GridConstraint.FixedColumnCount
            ? Math.Max(1, ConstraintCount)
            : Math.Max(1, (int)MathF.Floor((inner.X + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
        columns = Math.Min(columns, n);
        var rows = (n + columns - 1) / columns;
        var block = new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        var fx = (int)ChildAlignment % 3 * 0.5f;
        var fy = (int)ChildAlignment / 3 * 0.5f;
        var startX = Padding.Left + (inner.X - block.X) * fx;
        var startY = Padding.Top + (inner.Y - block.Y) * fy;

        for (var i = 0; i < n; i++)
        {
            var child = _children[i];
            var left = startX + i % columns * (CellSize.X + Spacing.X);
            var top = startY + i / columns * (CellSize.Y + Spacing.Y);
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = CellSize;
            child.AnchoredPosition = new Vector2(left + child.Pivot.X * CellSize.X, -(top + (1f - child.Pivot.Y) * CellSize.Y));
        }
    }

    private static void ActiveChildren(RectTransform rt, List<RectTransform> into)
    {
        into.Clear();
        for (var i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform c && c.GameObject.ActiveSelf) into.Add(c);
    }

    /// <summary>True when the active children, in order, are not the ones last laid out.</summary>
    private bool ChildrenChanged(RectTransform rt)
    {
        var k = 0;
        for (var i = 0; i < rt.ChildCount; i++)
        {
            if (rt.GetChild(i) is not RectTransform c || !c.GameObject.ActiveSelf) continue;
            if (k >= _laidOut.Count || _laidOut[k] != c) return true;
            k++;
        }
        return k != _laidOut.Count;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }
}
