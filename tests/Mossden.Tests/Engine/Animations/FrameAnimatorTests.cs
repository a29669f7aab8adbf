/*
 * Steps a FrameAnimator through eight named sprites and checks which one it shows. Door builds the
 * animated object at rest, and the tests then set its speed, whose sign gives the direction, and
 * let the host run. Frames advance at frameRate times speed per second, so the expected indexes
 * follow from the number of host steps.
 */
using Mossden.Engine.Animations;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Animations;

[Collection("Engine")]
public class FrameAnimatorTests
{
    private static FrameAnimator Door()
    {
        var go = new GameObject("RoundDoor");
        go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<FrameAnimator>();
        anim.frames = Enumerable.Range(1, 8).Select(i =>
        {
            var s = Sprite.Create(new Texture2D(4, 4));
            s.name = "MOSSDEN_ROUND_DOOR_000" + i;
            return s;
        }).ToArray();
        anim.frameRate = 12f;
        anim.speed = 0f;
        return anim;
    }

    [Fact]
    public void PlaysForwardAndRestsOnTheLastFrameThenBackToTheFirst()
    {
        using var host = TestHost.Start();
        var door = Door();
        host.Step(10);
        Assert.Equal("MOSSDEN_ROUND_DOOR_0001", door.currentSpriteName); // speed 0 holds
        door.speed = 2f;
        var seen = new List<string>();
        // 12 frames a second at speed 2 is 24, slower than the host's 60, so looking after each
        // step misses no sprite. The last one is reached after about 18 steps.
        for (int i = 0; i < 40; i++) { host.Step(); seen.Add(door.currentSpriteName); }
        Assert.Equal("MOSSDEN_ROUND_DOOR_0008", door.currentSpriteName);
        Assert.Equal(Enumerable.Range(1, 8).Select(i => "MOSSDEN_ROUND_DOOR_000" + i), seen.Distinct());
        Assert.True(door.atEnd);
        Assert.Same(door.currentSprite, door.GetComponent<SpriteRenderer>().sprite);

        door.speed = -2f;
        host.Step(60);
        Assert.Equal("MOSSDEN_ROUND_DOOR_0001", door.currentSpriteName);
        Assert.Equal(0, door.currentFrame);
        Assert.True(door.atEnd);
    }

    [Fact]
    public void LoopingWrapsBothWaysAndNoFramesIsHarmless()
    {
        using var host = TestHost.Start();
        var door = Door();
        door.loop = true;
        door.speed = -1f;
        host.Step(6); // 1.2 frames backwards from the start of the first wraps round to the seventh
        // Going back 1.2 from 0 in a ring of 8 gives 6.8, which shows index 6.
        Assert.Equal(6, door.currentFrame);
        var empty = new GameObject("Empty").AddComponent<FrameAnimator>();
        // A speed other than 0 makes the animator try to advance with no frames to show.
        empty.speed = 3f;
        host.Step(5);
        Assert.Equal("", empty.currentSpriteName);
        Assert.Empty(host.errors);
    }
}
