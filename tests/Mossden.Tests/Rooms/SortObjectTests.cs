/*
 * Checks how a room turns foot lines into drawing orders: SortEntities numbers the entries of
 * SortList from 1, highest foot line first, so lower things are drawn in front. The tests load a
 * real floor, empty its list and fill it with bare objects made by Sorter.
 */
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Rooms;

namespace Mossden.Tests.Rooms;

[Collection("Engine")]
public sealed class SortObjectTests : IDisposable
{
    private readonly FloorHost floor = new();

    /// <summary>
    /// xUnit builds a new instance for every test case, so each one sorts in a freshly loaded
    /// floor.
    /// </summary>
    public SortObjectTests() => floor.Load("Floor1");

    public void Dispose() => floor.Dispose();

    private static SortObject Sorter(float foot, bool withRenderer = true)
    {
        var go = new GameObject("Thing" + foot);
        var s = go.AddComponent<SortObject>();
        if (withRenderer) s._Renderer = go.AddComponent<SpriteRenderer>();
        s.sortPosition = foot;
        return s;
    }

    private static int Order(SortObject s) => s.sortRenderer.sortingOrder;

    /// <summary>
    /// For feet -2, -3, -1 the object at -1 gets order 1, -2 gets 2 and -3 gets 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { -2f, -3f, -1f }, new[] { 2, 3, 1 })]
    [InlineData(new[] { -1f, -1f, -1f }, new[] { 3, 2, 1 })]   // ties keep their list order
    [InlineData(new[] { -3f, -2f, -3f }, new[] { 3, 1, 2 })]   // the later of two equals gets the lower order
    public void The_lowest_foot_line_is_drawn_in_front_and_ties_keep_their_order(float[] feet, int[] orders)
    {
        var room = floor.room;
        room.SortList.Clear();
        // ToList matters: a lazy query would create new objects each time it is read, and the ones
        // checked would not be the ones sorted.
        var list = feet.Select(f => Sorter(f)).ToList();
        room.SortList.AddRange(list);
        var raised = new List<int>();
        list[0].sorted += raised.Add;

        room.SortEntities();

        Assert.Equal(orders, list.Select(Order));
        // The event fires once per sort and carries the new order.
        Assert.Equal([orders[0]], raised);
    }

    /// <summary>
    /// Adding sorts at once, removing does not renumber: without b the orders stay 1 and 3 until
    /// SortEntities closes them up to 1 and 2.
    /// </summary>
    [Fact]
    public void Adding_twice_keeps_one_entry_but_sorts_and_removing_leaves_a_gap_until_the_next_sort()
    {
        var room = floor.room;
        room.SortList.Clear();
        var a = Sorter(-1f);
        var b = Sorter(-2f);
        var c = Sorter(-3f);
        room.AddToSortList(a);
        room.AddToSortList(b);
        room.AddToSortList(c);
        room.AddToSortList(a);
        Assert.Equal(3, room.SortList.Count);
        Assert.Equal((1, 2, 3), (Order(a), Order(b), Order(c)));

        room.RemoveFromSortList(b);
        Assert.Equal((1, 3), (Order(a), Order(c)));
        room.SortEntities();
        Assert.Equal((1, 2), (Order(a), Order(c)));
    }

    [Fact]
    public void Without_a_renderer_nothing_is_ordered_and_nothing_is_raised()
    {
        var s = Sorter(0f, withRenderer: false);
        int raised = 0;
        s.sorted += _ => raised++;
        s.SetSortOrder(5);
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// The sort writes the order only and leaves the layer alone; both layers share one numbering,
    /// so the held object gets 2.
    /// </summary>
    [Fact]
    public void A_held_object_on_another_layer_still_gets_its_order_there()
    {
        var room = floor.room;
        room.SortList.Clear();
        var held = Sorter(-4f);
        held.sortRenderer.sortingLayerName = "Drag";
        room.AddToSortList(Sorter(-1f));
        room.AddToSortList(held);
        Assert.Equal(2, Order(held));
        Assert.Equal("Drag", held.sortRenderer.sortingLayerName);
    }
}
