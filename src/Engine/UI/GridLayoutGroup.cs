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
/// sized to <see cref="CellSize"/>; its pivot is honoured. Applied whenever layouts are (before
/// pointer routing and drawing) and on demand with <see cref="ApplyLayout"/>.
/// </summary>
public sealed class GridLayoutGroup : Component, IUiLayout
{
    private readonly List<RectTransform> _children = new();

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount { get; set; } = 2;

    public RectOffset Padding { get; set; }

    public LayoutAnchor ChildAlignment { get; set; } = LayoutAnchor.UpperLeft;

    public GridStartCorner StartCorner { get; set; } = GridStartCorner.UpperLeft;

    protected internal override void OnEnable()
    {
        EngineRuntime.Current.Ui.Register(this);
        ApplyLayout();
    }

    protected internal override void OnDisable() => EngineRuntime.Current.Ui.Unregister(this);

    public void ApplyLayout()
    {
        if (GameObject.Transform is not RectTransform rt) return;
        _children.Clear();
        for (var i = 0; i < rt.ChildCount; i++)
            if (rt.GetChild(i) is RectTransform c && c.GameObject.ActiveSelf) _children.Add(c);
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
}
