using Mossden.Data;
using Mossden.Rooms;
using Mossden.Scenes;

namespace Mossden.Tests.Rooms;

/// <summary>A full floor left to itself makes no garbage, so the idle loops never end in a collector pause.</summary>
[Collection("Engine")]
public sealed class FloorFrameAllocationTests
{
    /// <summary>
    /// Floor2 with four slugs playing their idle loops (each loop's end picks the next one), three food items and
    /// the HUD: over twenty seconds of frames no managed byte is allocated.
    /// </summary>
    [Fact]
    public void ASteadyFrameOfAFullFloorAllocatesNothing()
    {
        using var floor = new FloorHost(tutorialStage: UserPrefsModel.totalTutorialSteps);
        foreach (var slug in ActorModel.actors.Values.Take(4)) slug.scene = SceneRegistry.Floor2;
        var food = ConsumableModel.consumables.Values.First(k => k.type == ConsumableType.Energy);
        for (int i = 0; i < 3; i++) ConsumableModel.Create(food, SceneRegistry.Floor2);
        floor.Load(SceneRegistry.Floor2);
        floor.Step(600);
        Assert.Equal(4, floor.room.slugList.Count);

        long before = GC.GetAllocatedBytesForCurrentThread();
        floor.Step(1200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
