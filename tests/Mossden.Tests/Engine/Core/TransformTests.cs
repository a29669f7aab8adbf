/*
 * Checks the transform hierarchy: how local and world placement are derived from each other, how
 * links between parents and children change, and how objects and components are found through
 * them. Tests that create objects start a TestHost first, then build a small tree and read it
 * back. Positions are compared through the tolerance of TemplateTests.AssertClose, because
 * rotation and scale bring rounding.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;

namespace Mossden.Tests.Engine.Core;

[Collection("Engine")]
public class TransformTests
{
    private static void Close(Vector3 expected, Vector3 actual) => TemplateTests.AssertClose(expected, actual);

    [Fact]
    public void WorldPlacementComposesParentPositionRotationAndScale()
    {
        using var host = TestHost.Start();
        var parent = new GameObject("P").transform;
        parent.position = new Vector3(10, 5, 0);
        parent.localRotation = Mathf.Euler(0, 0, 90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("C").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0, 0);

        // Scale is applied first, then rotation, then the parent's position: (1, 0) becomes (2,
        // 0), turns to (0, 2) and lands on (10, 7).
        Close(new Vector3(10, 7, 0), child.position);
        Close(new Vector3(2, 2, 1), child.lossyScale);
        Assert.Equal(90f, child.eulerAngles.Z, 3);

        // Setting the world position runs the same steps backwards: the offset (-4, 0) turns back
        // to (0, 4) and is halved to (0, 2).
        child.position = new Vector3(6, 5, 0);
        Close(new Vector3(0, 2, 0), child.localPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldOrLocalPlacement(bool worldStays)
    {
        using var host = TestHost.Start();
        var parent = new GameObject("P").transform;
        parent.position = new Vector3(3, 4, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var t = new GameObject("T").transform;
        t.position = new Vector3(5, 4, 0);
        // With true the local values are recomputed to hold the world place: (5 - 3) / 2 = 1. With
        // false the local values stay and the world place moves: 3 + 2 * 5 = 13 and 4 + 2 * 4 =
        // 12.
        t.SetParent(parent, worldStays);
        if (worldStays)
        {
            Close(new Vector3(5, 4, 0), t.position);
            Close(new Vector3(1, 0, 0), t.localPosition);
            Close(Vector3.One, t.lossyScale);
        }
        else
        {
            Close(new Vector3(5, 4, 0), t.localPosition);
            Close(new Vector3(13, 12, 0), t.position);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(180f)]
    [InlineData(270f)]
    [InlineData(-30f)]
    public void EulerZRoundTripsThroughTheQuaternion(float z)
    {
        using var host = TestHost.Start();
        var t = new GameObject("T").transform;
        t.localEulerAngles = new Vector3(0, 0, z);
        // Angles read back in the range from 0 up to 360, so -30 comes back as 330.
        Assert.Equal(Mathf.Repeat(z, 360f), t.localEulerAngles.Z, 3);
        var q = t.rotation;
        // The quaternion holds the sine and cosine of half the angle as given, not wrapped: for
        // 270 degrees, Z is about 0.707 and W about -0.707. Its sign therefore matters here,
        // although the negated quaternion would describe the same rotation.
        Assert.Equal(MathF.Sin(z * Mathf.Deg2Rad / 2f), q.Z, 4);
        Assert.Equal(MathF.Cos(z * Mathf.Deg2Rad / 2f), q.W, 4);
    }

    [Fact]
    public void QuaternionComponentsCanBeWrittenBack()
    {
        using var host = TestHost.Start();
        var t = new GameObject("T").transform;
        // The quaternion is a value type, so q is a copy and the transform turns only when it is
        // assigned back. Half of 90 degrees is pi / 4, which gives the sine and cosine below.
        var q = t.rotation;
        q.Z = MathF.Sin(MathF.PI / 4f);
        q.W = MathF.Cos(MathF.PI / 4f);
        t.rotation = q;
        Assert.Equal(90f, t.eulerAngles.Z, 3);
    }

    [Fact]
    public void GeneralEulerAnglesRoundTrip()
    {
        // No host is needed, as only Mathf is used. The angles stay away from 90 degrees, where a
        // rotation can have more than one set of Euler angles.
        var e = new Vector3(30, 60, 20);
        var back = Mathf.ToEuler(Mathf.Euler(e));
        Close(e, back);
    }

    [Fact]
    public void SiblingIndexAndFindByPath()
    {
        using var host = TestHost.Start();
        var root = new GameObject("Root").transform;
        var names = new[] { "A", "B", "C" };
        foreach (var n in names) new GameObject(n).transform.SetParent(root);
        // The order goes from A, B, C to C, A, B and then, with A moved last, to C, B, A.
        root.Find("C").SetSiblingIndex(0);
        root.Find("A").SetAsLastSibling();
        Assert.Equal(["C", "B", "A"], root.Cast<Transform>().Select(t => t.name));
        new GameObject("Deep").transform.SetParent(root.Find("B"));
        Assert.Equal("Deep", root.Find("B/Deep").name);
        Assert.Null(root.Find("B/Nope"));
        // Transform.Find takes a path relative to the transform, while GameObject.Find starts at
        // the top. A leading slash accepts only root objects as the first name, so "/Deep" finds
        // nothing although Deep exists under B.
        Assert.Same(root.Find("B/Deep").gameObject, GameObject.Find("Root/B/Deep"));
        Assert.Same(root.gameObject, GameObject.Find("/Root"));
        Assert.Null(GameObject.Find("/Deep"));
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRefused()
    {
        using var host = TestHost.Start();
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        b.SetParent(a);
        // This would close a loop, a under b under a, so a keeps its null parent and one error is
        // logged.
        a.SetParent(b);
        Assert.Null(a.parent);
        Assert.Single(host.errors);
    }

    [Fact]
    public void ComponentLookupsSearchChildrenAndParentsRespectingActivity()
    {
        using var host = TestHost.Start();
        var root = new GameObject("Root");
        var mid = new GameObject("Mid");
        mid.transform.SetParent(root.transform);
        var leaf = new GameObject("Leaf");
        leaf.transform.SetParent(mid.transform);
        var hook = leaf.AddComponent<Hook>();
        var top = root.AddComponent<Recorder>();

        Assert.Same(hook, root.GetComponentInChildren<Hook>());
        Assert.Same(top, leaf.GetComponentInParent<Recorder>());
        // Leaf itself stays active but counts as inactive through its parent, so the default
        // searches pass over its Hook.
        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Hook>());
        Assert.Same(hook, root.GetComponentInChildren<Hook>(includeInactive: true));
        // Only the Recorder on the root remains visible; including inactive objects adds the Hook
        // and makes two.
        Assert.Single(root.GetComponentsInChildren<Behaviour>());
        Assert.Equal(2, root.GetComponentsInChildren<Behaviour>(true).Length);
        Assert.Null(EngineObject.FindObjectOfType<Hook>());
        Assert.Same(hook, EngineObject.FindObjectOfType<Hook>(includeInactive: true));
    }

    private sealed class WideTransform : Transform
    {
        public float width = 100;
    }

    [Fact]
    public void TransformSubclassReplacesThePlainOneKeepingPlacementAndLinks()
    {
        using var host = TestHost.Start();
        var parent = new GameObject("Parent");
        var go = new GameObject("UI");
        go.transform.SetParent(parent.transform);
        go.transform.localPosition = new Vector3(1, 2, 3);
        var child = new GameObject("Child");
        child.transform.SetParent(go.transform);

        // An object has just one transform, so adding a subclass swaps the old one out. Links held
        // by others must follow: the child's parent and the parent's child list both have to lead
        // to the new instance.
        var wide = go.AddComponent<WideTransform>();
        Assert.Same(wide, go.transform);
        Assert.Same(parent.transform, wide.parent);
        Assert.Same(wide, child.transform.parent);
        Assert.Same(wide, parent.transform.GetChild(0));
        Assert.Equal(new Vector3(1, 2, 3), wide.localPosition);
        Assert.Single(go.GetComponents<Transform>());
    }
}
