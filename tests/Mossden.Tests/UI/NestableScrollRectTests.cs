/*
 * Checks how a nested scroll view shares drags with the views around it, which finger owns a drag,
 * and how integer scrolling rounds. The constructor builds a small view inside a canvas that
 * carries a drag-counting behaviour, then steps the host once before a test starts. The tests call
 * the drag handlers directly with made-up pointer events, so each has to keep the order begin,
 * drag, end itself.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.Tests.Core;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class NestableScrollRectTests : IDisposable
{
    private readonly GameHost game = new(register: () => { });
    private readonly Outer outer;
    private readonly NestableScrollRect view;

    /// <summary>Counts the drag phases handed to it.</summary>
    private sealed class Outer : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Each goes up by one per call, so a count of 1 shows that a phase was neither dropped nor
        /// sent twice.
        /// </summary>
        public int begins, drags, ends;
        public void OnBeginDrag(PointerEventData e) => begins++;
        public void OnDrag(PointerEventData e) => drags++;
        public void OnEndDrag(PointerEventData e) => ends++;
    }

    public NestableScrollRectTests()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>().sizeDelta = new Vector2(800, 600);
        canvas.AddComponent<Canvas>();
        // The counter sits on the view's parent, where a drag passed up the hierarchy can reach
        // it.
        outer = canvas.AddComponent<Outer>();
        var go = new GameObject("View");
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(canvas.transform, false);
        rt.sizeDelta = new Vector2(200, 100);
        var content = new GameObject("Content").AddComponent<RectTransform>();
        content.transform.SetParent(go.transform, false);
        // The content is 300 units taller than the view but just as wide, so there is room to
        // scroll only vertically.
        content.sizeDelta = new Vector2(200, 400);
        view = go.AddComponent<NestableScrollRect>();
        view.content = content;
        view.viewport = rt;
        game.host.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The position is the same in each event, so the direction of a swipe comes from the delta
    /// alone.
    /// </summary>
    private static PointerEventData Event(float dx, float dy, int pointer = 0) =>
        new() { pointerId = pointer, delta = new Vector2(dx, dy), position = new Vector2(400, 300) };

    /// <summary>Axes the view scrolls on, the swipe, and whether the outer view takes it.</summary>
    [Theory]
    [InlineData(false, true, 10f, 2f, true)]
    [InlineData(false, true, 2f, 10f, false)]
    [InlineData(false, true, 5f, 5f, false)]
    [InlineData(true, false, 2f, 10f, true)]
    [InlineData(true, false, 10f, 2f, false)]
    [InlineData(true, false, 5f, -5f, false)]
    [InlineData(true, true, 10f, 2f, false)]
    public void A_swipe_across_its_axis_goes_to_the_views_around_it(bool horizontal, bool vertical, float dx, float dy, bool routed)
    {
        view.horizontal = horizontal;
        view.vertical = vertical;
        int ended = 0;
        view.OnEndDragEvent += () => ended++;
        view.OnBeginDrag(Event(dx, dy));
        // With only vertical scrolling, (10, 2) runs mainly sideways and is routed, while the tie
        // (5, 5) stays here.
        Assert.Equal(routed, view.routeToParent);
        Assert.Equal(routed ? NestableScrollRect.NO_POINTER : 0, view.DragID);
        view.OnDrag(Event(dx, dy));
        // The begin count is read after OnDrag, so the test does not fix which of the two calls
        // passes the begin on.
        Assert.Equal(routed ? 1 : 0, outer.begins);
        Assert.Equal(routed ? 1 : 0, outer.drags);
        view.OnEndDrag(Event(dx, dy));
        Assert.Equal(routed ? 1 : 0, outer.ends);
        Assert.Equal(1, ended);
        Assert.False(view.routeToParent);
        Assert.Equal(NestableScrollRect.NO_POINTER, view.DragID);
    }

    [Fact]
    public void A_second_finger_neither_begins_moves_nor_ends_the_owners_drag()
    {
        view.horizontal = false;
        view.OnBeginDrag(Event(0, 10, pointer: 0));
        Assert.Equal(0, view.DragID);
        view.OnBeginDrag(Event(0, 10, pointer: 1));
        Assert.Equal(0, view.DragID);
        var before = view.content.anchoredPosition;
        // Pointer 1 is 80 units above the point where the drag began, so the content would move if
        // the pointer id were ignored.
        view.OnDrag(new PointerEventData { pointerId = 1, position = new Vector2(400, 380) });
        Assert.Equal(before, view.content.anchoredPosition);
        view.OnEndDrag(Event(0, 0, pointer: 1));
        Assert.Equal(0, view.DragID);
        Assert.True(view.isDragging);
        view.OnEndDrag(Event(0, 0, pointer: 0));
        Assert.Equal(NestableScrollRect.NO_POINTER, view.DragID);
    }

    [Theory]
    [InlineData(10.5f, 10f)]
    [InlineData(11.5f, 12f)]
    [InlineData(3.2f, 3f)]
    public void Integer_scrolling_snaps_to_whole_units_halves_to_even(float y, float expected)
    {
        // Halves decide the first two rows: rounding them away from zero would turn 10.5 into 11
        // and fail.
        view.horizontal = false;
        view.IntegerScrolling = true;
        view.SetContentPosition(new Vector2(0, y));
        Assert.Equal(expected, view.content.anchoredPosition.Y);
    }
}
