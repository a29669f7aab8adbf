/*
 * LateUpdate on each frame, or SetLayout on demand, runs ApplyLayout, which collects the eligible
 * children, works out columns and rows from the constraint, aligns the block of cells and places
 * each child by its index. The preferred sizes use the same Collect and counting helpers but only
 * report a size and move nothing. The children list is shared by all three and refilled at each
 * use, so it holds nothing worth reading between calls.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI;

/// <summary>
/// Places its active children in a grid of equal cells, filling rows (or columns) from a start corner,
/// inside its padding; the block of cells sits in the rectangle by <see cref="childAlignment"/>.
/// Children are anchored to the top-left corner and sized to the cell. Children with a layout element
/// that ignores layout are left alone.
/// </summary>
[ExecutionOrder(-100)]
public sealed class GridLayoutGroup : Behaviour, ILayoutController
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    private readonly List<RectTransform> children = new();
    private int constraintCountValue = 2;

    public RectOffset padding { get; set; } = new();
    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    public Corner startCorner { get; set; } = Corner.UpperLeft;
    /// <summary>Horizontal fills a row before the next one; vertical fills a column first.</summary>
    public Axis startAxis { get; set; } = Axis.Horizontal;
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;
    public Constraint constraint { get; set; } = Constraint.Flexible;

    public int constraintCount
    {
        get => constraintCountValue;
        // Held at 1 or more so that a fixed grid always has a row or column to divide the children
        // by.
        set => constraintCountValue = Math.Max(1, value);
    }

    /// <summary>
    /// Reading this adds a RectTransform when the object has none.
    /// </summary>
    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    protected internal override void LateUpdate() => ((ILayoutController)this).ApplyLayout();

    /// <summary>Places the children now.</summary>
    public void SetLayout() => ((ILayoutController)this).ApplyLayout();

    private void Collect()
    {
        children.Clear();
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (!c.gameObject.activeSelf || c is not RectTransform rt) continue;
            var e = UiLayout.ElementOf(c);
            if (e != null && e.ignoreLayout) continue;
            children.Add(rt);
        }
    }

    /// <summary>Width the grid needs for its children (padding included).</summary>
    public float preferredWidth
    {
        get
        {
            Collect();
            int n = children.Count;
            int cols = constraint switch
            {
                Constraint.FixedColumnCount => constraintCount,
                Constraint.FixedRowCount => CeilDiv(n, constraintCount),
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            cols = Math.Max(1, cols);
            return padding.horizontal + cols * cellSize.X + (cols - 1) * spacing.X;
        }
    }

    /// <summary>Height the grid needs for its children at its current width (padding included).</summary>
    public float preferredHeight
    {
        get
        {
            Collect();
            int n = children.Count;
            int rows = constraint switch
            {
                Constraint.FixedColumnCount => CeilDiv(n, constraintCount),
                Constraint.FixedRowCount => constraintCount,
                _ => CeilDiv(n, FlexibleCount(rectTransform.rect.width, padding.horizontal, cellSize.X, spacing.X)),
            };
            // An empty grid still counts one row, which keeps the spacing term from going
            // negative.
            rows = Math.Max(1, rows);
            return padding.vertical + rows * cellSize.Y + (rows - 1) * spacing.Y;
        }
    }

    /// <summary>
    /// Division rounded up: 7 children in lines of 3 give (7 + 3 - 1) / 3 = 3 lines.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;

    /// <summary>
    /// Cells need one gap fewer than their number, so one gap is added to the room before dividing.
    /// A size of 320 without padding, cells of 100 and gaps of 10 give 330 / 110 = 3. The small
    /// addend keeps an exact fit from being rounded down.
    /// </summary>
    private static int FlexibleCount(float size, float pad, float cell, float gap) =>
        cell + gap <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size - pad + gap + 0.001f) / (cell + gap)));

    void ILayoutController.ApplyLayout()
    {
        Collect();
        int n = children.Count;
        // Besides saving work, this protects the clamps below, as Math.Clamp throws when its upper
        // bound is under 1.
        if (n == 0) return;
        var size = rectTransform.rect.size;
        int countX, countY;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                countX = constraintCount;
                countY = CeilDiv(n, countX);
                break;
            case Constraint.FixedRowCount:
                countY = constraintCount;
                countX = CeilDiv(n, countY);
                break;
            default:
                countX = FlexibleCount(size.X, padding.horizontal, cellSize.X, spacing.X);
                countY = FlexibleCount(size.Y, padding.vertical, cellSize.Y, spacing.Y);
                break;
        }
        // perMain is how many children go in a line before it wraps; actualX and actualY are the
        // size of the block to align. Two children in a row with room for five give perMain 5 but
        // actualX 2, so centring treats the block as two cells wide.
        int perMain, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perMain = Math.Max(1, countX);
            actualX = Math.Clamp(countX, 1, n);
            actualY = Math.Clamp(countY, 1, CeilDiv(n, perMain));
        }
        else
        {
            perMain = Math.Max(1, countY);
            actualY = Math.Clamp(countY, 1, n);
            actualX = Math.Clamp(countX, 1, CeilDiv(n, perMain));
        }
        var required = new Vector2(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        // Relies on TextAnchor being numbered row by row, three to a row: value 4 gives column 1
        // and row 1, which puts half of the spare space before the block on both axes.
        int col = (int)childAlignment % 3, row = (int)childAlignment / 3;
        float startX = padding.left + (size.X - padding.horizontal - required.X) * (col * 0.5f);
        float startY = padding.top + (size.Y - padding.vertical - required.Y) * (row * 0.5f);
        bool fromRight = startCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = startCorner is Corner.LowerLeft or Corner.LowerRight;

        for (int i = 0; i < n; i++)
        {
            int x, y;
            if (startAxis == Axis.Horizontal) { x = i % perMain; y = i / perMain; }
            else { x = i / perMain; y = i % perMain; }
            // Mirrors the index within the block: with 3 columns, 0 becomes 2, so a part-filled
            // row hugs the right edge.
            if (fromRight) x = actualX - 1 - x;
            if (fromBottom) y = actualY - 1 - y;
            var child = children[i];
            if (child.anchorMin != new Vector2(0, 1)) child.anchorMin = new Vector2(0, 1);
            if (child.anchorMax != new Vector2(0, 1)) child.anchorMax = new Vector2(0, 1);
            var pivot = child.pivot;
            // Distances from the parent's top-left edge to the cell's top-left corner.
            float left = startX + (cellSize.X + spacing.X) * x;
            float top = startY + (cellSize.Y + spacing.Y) * y;
            UiLayout.Place(child, 0, left + cellSize.X * pivot.X, cellSize.X);
            // Y points up, so distances down from the top are negative, and the pivot is measured
            // from the cell's bottom. With top 110, height 100 and pivot 0.5 the result is -110 -
            // 50 = -160.
            UiLayout.Place(child, 1, -top - cellSize.Y * (1 - pivot.Y), cellSize.Y);
        }
    }
}
