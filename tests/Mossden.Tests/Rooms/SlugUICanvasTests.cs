using System.Numerics;
using Mossden.Data;
using Mossden.Rooms;

namespace Mossden.Tests.Rooms;

[Collection("Engine")]
public class SlugUICanvasTests
{
    [Fact]
    public void Debug()
    {
        using var room = new RoomFixture();
        var slug = room.Spawn("Fizzwick", new Vector3(0, -3, 0));
        var hud = slug.hudController;
        Assert.NotNull(hud);
        slug.actor.AddEnergy(-50, true);
        hud.ShowStats(true, false);
        room.Step(2);
        var c = hud.GetComponent<Mossden.Engine.UI.Canvas>();
        Assert.Fail($"{c.renderMode} {hud.transform.position} {hud.transform.lossyScale} {hud.barsContainer.gameObject.activeInHierarchy} {hud.barsContainer.alpha} {hud.energyMask.rect} {c.isActiveAndEnabled} {c.sortingLayerName}");
    }
}
