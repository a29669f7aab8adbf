/*
 * Checks where a grid layout places its children and how a content size fitter resizes the grid.
 * Grid builds a fresh host, canvas and grid, the test changes settings, and one frame then runs
 * the layout before anything is measured. TopLeft turns a cell's bounds into distances from the
 * grid's top-left corner, so the expected numbers can be worked out from padding, cell size and
 * spacing.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.UI;

[Collection("Engine")]
public class LayoutTests
{
    /// <summary>A 400x300 grid at the screen centre: cells 100x50, spacing 10 by 5, padding 5 all round, five children.</summary>
    private static (TestHost host, GridLayoutGroup grid, RectTransform[] cells) Grid(int children = 5)
    {
        var host = TestHost.Start();
        var canvas = WidgetKit.Canvas();
        var rt = WidgetKit.Rect(canvas, "Grid", Vector2.Zero, new Vector2(400, 300));
        var grid = rt.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 5);
        grid.padding = new RectOffset(5, 5, 5, 5);
        var cells = new RectTransform[children];
        // The children start at 30x30, so a measured size of 100x50 proves that the grid resized
        // them.
        for (int i = 0; i < children; i++) cells[i] = WidgetKit.Image(rt, "Cell" + i, Vector2.Zero, new Vector2(30, 30)).rectTransform;
        return (host, grid, cells);
    }

    /// <summary>A cell's top-left corner measured from the grid's top-left corner, y growing downwards.</summary>
    private static Vector2 TopLeft(GridLayoutGroup grid, RectTransform cell)
    {
        var b = UiGeometry.RelativeBounds((RectTransform)grid.transform, cell);
        var g = ((RectTransform)grid.transform).rect;
        // Rectangles here have y growing upwards, so the vertical distance is the grid's top minus
        // the cell's top.
        return new Vector2(b.xMin - g.xMin, g.yMax - b.yMax);
    }

    /// <summary>
    /// The padding leaves 390x290, which holds three columns (320) or five rows (270). Index 4
    /// filled by rows is thus in column 1 of row 1: x = 5 + 110, y = 5 + 55. A lower right start
    /// only reverses the order within the block, which stays at the upper left, so index 0 lands at
    /// (225, 60).
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, 4, 115f, 60f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, 2, 225f, 5f)]
    [InlineData(GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, 0, 225f, 60f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.Flexible, 4, 5f, 225f)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedColumnCount, 4, 5f, 115f)]
    [InlineData(GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.FixedRowCount, 3, 115f, 60f)]
    public void CellsFillFromTheStartCornerAlongTheStartAxis(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis,
        GridLayoutGroup.Constraint constraint, int index, float x, float y)
    {
        var (host, grid, cells) = Grid();
        using var _ = host;
        grid.startCorner = corner;
        grid.startAxis = axis;
        grid.constraint = constraint;
        // Only the fixed constraints use this count; the flexible cases still expect three columns
        // or five rows.
        grid.constraintCount = 2;
        host.Step();
        Assert.Equal(new Vector2(x, y), TopLeft(grid, cells[index]));
        Assert.Equal(new Vector2(100, 50), cells[index].rect.size);
    }

    [Fact]
    public void TheBlockOfCellsSitsInTheGridByItsAlignment()
    {
        var (host, grid, cells) = Grid();
        using var _ = host;
        // Half of the room left over goes before the block, after the padding: 5 + 70 / 2 = 40
        // across and 5 + 185 / 2 = 97.5 down.
        grid.childAlignment = TextAnchor.MiddleCenter;
        host.Step();
        // Three columns take 320 of 390, two rows 105 of 290.
        Assert.Equal(new Vector2(40, 97.5f), TopLeft(grid, cells[0]));
    }

    [Fact]
    public void InactiveChildrenAndThoseIgnoringLayoutKeepNoCell()
    {
        var (host, grid, cells) = Grid();
        using var _ = host;
        cells[0].gameObject.SetActive(false);
        var free = cells[1].gameObject.AddComponent<LayoutElement>();
        free.ignoreLayout = true;
        // A position no cell would have, so the test can tell that the layout left this child
        // alone. The third child then takes the first cell at (5, 5).
        cells[1].anchoredPosition = new Vector2(-77, 33);
        host.Step();
        Assert.Equal(new Vector2(5, 5), TopLeft(grid, cells[2]));
        Assert.Equal(new Vector2(-77, 33), cells[1].anchoredPosition);
    }

    [Fact]
    public void AContentSizeFitterGrowsAListToItsRows()
    {
        var (host, grid, cells) = Grid(children: 7);
        using var _ = host;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 1;
        var fitter = grid.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        host.Step();
        // Padding, seven rows and six gaps make 390, more than the starting height of 300. The
        // width has no fit set and stays at 400.
        Assert.Equal(5 + 7 * 50 + 6 * 5 + 5, ((RectTransform)grid.transform).rect.height, 3);
        Assert.Equal(400, ((RectTransform)grid.transform).rect.width, 3);
        Assert.Equal(new Vector2(5, 5 + 6 * 55), TopLeft(grid, cells[6]));
    }
}
