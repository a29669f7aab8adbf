/*
 * Checks the order in which renderers are drawn, how layer names map to sort values, and that a
 * rendered frame follows that order. Make creates a sprite object with its layer, order and depth,
 * and Order asks Graphics for the sorted list and joins the names. Layers and the graphics device
 * are static state, so the class shares the Engine collection, whose tests run one after another,
 * and the layer tests reset the table.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Rendering;

[Collection("Engine")]
public class SortingTests
{
    /// <summary>
    /// The object's name is what Order prints, so names must be distinct and free of spaces for the
    /// expected strings to be readable.
    /// </summary>
    private static SpriteRenderer Make(string name, string layer, int order, float z = 0)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(0, 0, z);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Sprite.Create(Texture2D.whiteTexture);
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>
    /// The first name is drawn first and so lies furthest back.
    /// </summary>
    private static string Order()
    {
        var list = new List<Component>();
        Mossden.Engine.Rendering.Graphics.GetDrawOrder(list);
        return string.Join(" ", list.Select(c => c.name));
    }

    [Fact]
    public void LayerFirstThenOrderThenFartherZFirstThenCreation()
    {
        using var host = TestHost.Start();
        Make("uiLow", "UI", -5);
        Make("propsB", "Props", 2);
        Make("drag", "Drag", 10);
        Make("propsA", "Props", 1);
        Make("bg", "Background", 100);
        Make("near", "Default", 0, z: -1);
        Make("far", "Default", 0, z: 5);
        Make("tie1", "Default", 3);
        Make("tie2", "Default", 3);
        // The layer outweighs the order: bg comes first despite its 100 and uiLow last despite its
        // -5. Within Default, far at z 5 precedes near at z -1, and the two ties keep the order
        // they were created in.
        Assert.Equal("bg far near tie1 tie2 propsA propsB drag uiLow", Order());
    }

    [Fact]
    public void ChangesApplyNextSortAndDisabledOrInactiveRenderersDropOut()
    {
        using var host = TestHost.Start();
        var a = Make("a", "Props", 0);
        var b = Make("b", "Props", 1);
        var c = Make("c", "Props", 2);
        Assert.Equal("a b c", Order());
        a.sortingLayerName = "Drag";
        b.enabled = false;
        // The layer beats creation order here, so a moves behind c in the list as soon as its
        // layer changes.
        Assert.Equal("c a", Order());
        c.gameObject.SetActive(false);
        b.enabled = true;
        Assert.Equal("b a", Order());
        EngineObject.Destroy(a.gameObject);
        // The step lets the destruction take effect before the order is read again.
        host.Step();
        Assert.Equal("b", Order());
    }

    /// <summary>
    /// Unknown and empty names give 1, the same value as Default.
    /// </summary>
    [Theory]
    [InlineData("Background", 0)]
    [InlineData("Default", 1)]
    [InlineData("Props", 2)]
    [InlineData("Drag", 3)]
    [InlineData("UI", 5)]
    [InlineData("NoSuchLayer", 1)]
    [InlineData("", 1)]
    public void LayersHaveAFixedOrderAndUnknownNamesSortAsDefault(string layer, int value)
    {
        using var host = TestHost.Start();
        SortingLayer.Reset();
        Assert.Equal(value, SortingLayer.GetLayerValueFromName(layer));
    }

    [Fact]
    public void AnAddedLayerSortsWhereItWasPutAndRenderersFollow()
    {
        using var host = TestHost.Start();
        // The layer table is static, so it is reset before the test and again in the finally
        // block, where a failed assertion cannot skip it.
        SortingLayer.Reset();
        try
        {
            var fx = Make("fx", "Effects", 0);
            var drag = Make("drag", "Drag", 0);
            var props = Make("props", "Props", 0);
            // Effects does not exist yet, so fx sorts as Default and comes before Props.
            Assert.Equal("fx props drag", Order());
            // The new layer goes directly after Drag. The renderer fx is not touched again, so its
            // stored name has to be resolved afresh for the next sort.
            SortingLayer.Add("Effects", "Drag");
            Assert.Equal("props drag fx", Order());
        }
        finally { SortingLayer.Reset(); }
    }

    [Fact]
    public void DrawnFrameFollowsTheSortAndCullsWhatTheCameraCannotSee()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        using var dev = RecordingDevice.Attach(host);
        var cam = new GameObject("cam").AddComponent<Camera>();
        // Half the view height is 3.6, so at 1280 by 720 the view reaches 6.4 units to either
        // side. The sprite moved to x = 50 lies far outside.
        cam.orthographicSize = 3.6f;
        var front = Make("front", "Props", 1);
        front.color = Color.red;
        var back = Make("back", "Props", 0);
        back.color = Color.blue;
        var away = Make("away", "Props", 2);
        away.transform.position = new Vector3(50, 0, 0);
        host.Step();
        // Blue comes first because its order is 0, although it was created after red. The culled
        // sprite leaves no quad.
        Assert.Equal([Color.blue, Color.red], dev.draws.Where(d => d.kind == "quad").Select(d => d.color));
        Assert.True(front.isVisible);
        Assert.False(away.isVisible);
    }
}
