/*
 * Follows one CaretAdjust on an input field from before its caret exists until after it has been
 * placed. The caret is added late on purpose, because the component has to wait for it, and later
 * changes must neither move it nor trigger a new calculation.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.Scenes;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public sealed class CaretAdjustTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_caret_is_placed_once_by_the_offset_and_held_there()
    {
        var canvas = UiKit.Canvas("Canvas", null, 0);
        var field = UiKit.Rect("Field", canvas.transform, Vector2.Zero, new Vector2(300, 60));
        var text = UiKit.Text(UiKit.Rect("Text", field, new Vector2(10, 4), new Vector2(280, 50)), "Pip", 30, Color.black);
        var adjust = field.gameObject.AddComponent<CaretAdjust>();
        adjust.InputText = text;
        adjust.CaretOffset = 6f;
        game.host.Step(2);
        // Two frames pass without a caret, so there is nothing to calculate yet.
        Assert.False(adjust.AdjustCalculated);

        // The caret appears later, with its layout element.
        var caret = UiKit.Rect("Caret", field, Vector2.Zero, new Vector2(2, 40));
        caret.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        game.host.Step();

        Assert.True(adjust.AdjustCalculated);
        // The x is the text's 10, and the y is the text's 4 plus the offset of 6.
        Assert.Equal(new Vector2(10, 10), caret.anchoredPosition);
        Assert.Equal(6f, adjust.SetAdjust);

        // The new offset would give a y of 54 if it were read again; instead the caret is pulled
        // back from (99, 99) to its first place.
        adjust.CaretOffset = 50f;
        caret.anchoredPosition = new Vector2(99, 99);
        game.host.Step();
        Assert.Equal(new Vector2(10, 10), caret.anchoredPosition);
    }
}
