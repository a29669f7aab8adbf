/*
 * Checks that DetectLeaks counts live objects by type and lists the largest group first. One test
 * fills a scene with known numbers of objects and reads the lines that Display logs; the other
 * passes a plain array to CountByType.
 */
using Mossden.Core.DevTools;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;

namespace Mossden.Tests.Core.DevTools;

[Collection("Engine")]
public class DetectLeaksTests
{
    private sealed class Pebble : Behaviour { }
    private sealed class Boulder : Behaviour { }

    [Fact]
    public void TheMostNumerousTypeIsLoggedFirst()
    {
        using var host = TestHost.Start(register: () => SceneManager.Register("S", 0, _ =>
        {
            var root = new GameObject("Root");
            root.AddComponent<DetectLeaks>();
            for (int i = 0; i < 3; i++) root.AddComponent<Pebble>();
            new GameObject("Big").AddComponent<Boulder>();
            var hidden = new GameObject("Hidden");
            hidden.AddComponent<Pebble>();
            // The Pebble on this inactive object is still counted, which makes 3 + 1 = 4, and the
            // object itself is the third GameObject after Root and Big.
            hidden.SetActive(false);
        }));
        host.LoadScene("S");
        host.Step();
        host.FindObjectOfType<DetectLeaks>().Display();
        var lines = host.logs.ToList();
        int pebbles = lines.IndexOf("Pebble: 4"), boulders = lines.IndexOf("Boulder: 1");
        Assert.True(pebbles >= 0 && boulders >= 0, string.Join("\n", lines));
        Assert.True(pebbles < boulders);
        Assert.Contains("GameObject: 3", lines);
    }

    [Fact]
    public void CountsSortHighestFirstThenByName()
    {
        object[] objs = ["a", "b", 1, 2, 3, 4.0, 'c', 'd'];
        // Char and String both occur twice, so the tie is settled by name.
        Assert.Equal([("Int32", 3), ("Char", 2), ("String", 2), ("Double", 1)], DetectLeaks.CountByType(objs));
    }
}
