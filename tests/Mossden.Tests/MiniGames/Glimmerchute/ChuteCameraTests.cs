/*
 * Tests AdjustableCamera in a bare scene, with a plain transform standing as the slug it follows.
 * The theory calls AdjustCamera directly and checks the size and the sideways shift that comes
 * with it. The other test runs the AdjustToDefault coroutine on the host's clock and checks that
 * the camera ignores height from then on.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.MiniGames.Glimmerchute;

namespace Mossden.Tests.MiniGames.Glimmerchute;

/// <summary>The follow camera's size against the slug's height over the hills, and its ease to the bonus size.</summary>
[Collection("Engine")]
public sealed class ChuteCameraTests : IDisposable
{
    private readonly TestHost host = TestHost.Start(width: 1280, height: 720);
    private readonly Camera cam;
    private readonly AdjustableCamera adjust;
    private readonly Transform slug;

    public ChuteCameraTests()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        cam = go.AddComponent<Camera>();
        cam.orthographicSize = AdjustableCamera.BaseSize;
        adjust = go.AddComponent<AdjustableCamera>();
        slug = new GameObject("Slug").transform;
        adjust.target = slug;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows fit a size of height less mid plus 3, held between 13.69 and 20. So 15.69 - 5 + 3
    /// gives 13.69, while a height of 80 with a mid of 3 gives 80 and is cut to 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 13.69f)]    // low over the first valley: the narrowest view
    [InlineData(15.69f, 5f, 13.69f)] // just on the lower bound
    [InlineData(16f, 3f, 16f)]
    [InlineData(20f, 3f, 20f)]      // just on the upper bound
    [InlineData(80f, 3f, 20f)]      // far up: the widest view
    [InlineData(-40f, 50f, 13.69f)]
    public void The_size_follows_the_height_within_its_bounds(float height, float mid, float size)
    {
        slug.position = new Vector3(0f, height, 0f);
        // The shift is measured from this X of 5: at size 16 the camera must stand at 5 + 16 -
        // 7.68 = 13.32.
        cam.transform.position = new Vector3(5f, 0f, -10f);
        adjust.AdjustCamera(mid);
        Assert.Equal(size, cam.orthographicSize, 4);
        Assert.InRange(cam.orthographicSize, AdjustableCamera.MinSize, AdjustableCamera.MaxSize);
        // a wider view looks further ahead of the slug
        Assert.Equal(5f + size - AdjustableCamera.BaseSize, cam.transform.position.X, 4);
    }

    [Fact]
    public void After_the_ease_to_the_bonus_size_it_is_exactly_7_68_and_deaf_to_height()
    {
        slug.position = new Vector3(0f, 30f, 0f);
        adjust.AdjustCamera(3f);
        Assert.Equal(AdjustableCamera.MaxSize, cam.orthographicSize);
        // The size to ease to is set before the coroutine starts.
        adjust.SetBonusSize(AdjustableCamera.BaseSize);
        adjust.StartCoroutine(adjust.AdjustToDefault());
        host.StepSeconds(0.25f);
        // Partway through, the size must be at least 0.5 away from both ends, which a sudden jump
        // would fail.
        Assert.InRange(cam.orthographicSize, AdjustableCamera.BaseSize + 0.5f, AdjustableCamera.MaxSize - 0.5f);
        host.StepSeconds(0.4f);
        Assert.Equal(AdjustableCamera.BaseSize, cam.orthographicSize);

        // A height of 60 would call for the widest view if the camera still followed, so both size
        // and position are compared.
        var at = cam.transform.position;
        slug.position = new Vector3(0f, 60f, 0f);
        adjust.AdjustCamera(3f);
        host.Step();
        Assert.Equal(AdjustableCamera.BaseSize, cam.orthographicSize);
        Assert.Equal(at, cam.transform.position);
    }
}
