/*
 * Checks that the screen reports a requested orientation as it is, derives one from the window's
 * shape under AutoRotation, and keeps the window's size.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Engine.Platform;

[Collection("Engine")]
public class ScreenTests
{
    [Theory]
    [InlineData(720, 1280, ScreenOrientation.AutoRotation, ScreenOrientation.Portrait)]
    [InlineData(1280, 720, ScreenOrientation.AutoRotation, ScreenOrientation.LandscapeLeft)]
    [InlineData(720, 1280, ScreenOrientation.LandscapeRight, ScreenOrientation.LandscapeRight)]
    public void OrientationIsTheAskedOneOrFollowsTheWindowShape(int w, int h, ScreenOrientation asked, ScreenOrientation expected)
    {
        using var host = TestHost.Start(width: w, height: h);
        host.Step();
        var changes = new List<ScreenOrientation>();
        // Subscribed after the first step, so only the assignment below is counted: asking for
        // AutoRotation raises nothing, while LandscapeRight raises one change.
        Screen.orientationChanged += changes.Add;
        Screen.orientation = asked;
        Assert.Equal(expected, Screen.orientation);
        Assert.Equal(w, Screen.width);
        Assert.Equal(w, Device.screenWidth);
        Assert.Equal(asked == ScreenOrientation.AutoRotation ? 0 : 1, changes.Count);
    }
}
