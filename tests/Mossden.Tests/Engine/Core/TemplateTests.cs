/*
 * Checks what EngineObject.Instantiate copies from a template and how the copy comes to life.
 * RegisterSlug hands Resources a builder for a small object tree; it runs as the register callback
 * of TestHost.Start, and the tests then load or instantiate that path. Linked holds one field for
 * each copying case, while Recorder writes lifecycle calls into a static journal that the tests
 * share.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Engine.Core;

[Collection("Engine")]
public class TemplateTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the journal is emptied before
    /// and after each one.
    /// </summary>
    public TemplateTests() => Recorder.journal.Clear();
    public void Dispose() => Recorder.journal.Clear();

    /// <summary>
    /// The fields cover a reference inside the tree, one outside it, a list of references, an
    /// array, a dictionary and a field that must not be copied.
    /// </summary>
    private sealed class Linked : Behaviour
    {
        public Transform eye;
        public GameObject outside;
        public List<Transform> parts = new();
        public int[] numbers = [1, 2];
        public Dictionary<string, int> counts = new() { ["a"] = 1 };
        public int awakeCount;
        /// <summary>
        /// The builder gives this a value on the template; the attribute keeps it out of the copy,
        /// where it reads null.
        /// </summary>
        [NonSerialized] public object runtimeOnly;
        protected internal override void Awake() => awakeCount++;
    }

    private static void RegisterSlug(bool inactive) =>
        Resources.RegisterTemplate("Prefabs/Rooms/Slug", () =>
        {
            var root = new GameObject("Slug");
            if (inactive) root.SetActive(false);
            // The child is made before Linked is filled in, because eye and parts have to point
            // into the same tree.
            var eye = new GameObject("Eye");
            eye.transform.SetParent(root.transform);
            eye.transform.localPosition = new Vector3(1, 2, 0);
            var l = root.AddComponent<Linked>();
            l.eye = eye.transform;
            l.parts.Add(eye.transform);
            l.runtimeOnly = new object();
            root.AddComponent<Recorder>();
            return root;
        });

    [Fact]
    public void CopyReferencesItsOwnPartsAndOwnsItsCollections()
    {
        using var host = TestHost.Start(register: () => RegisterSlug(inactive: false));
        var outside = new GameObject("Outside");
        var template = Resources.Load<GameObject>("Prefabs/Rooms/Slug");
        // Set on the loaded template, yet the copy made by path below also carries it, so the path
        // and the loaded object lead to the same template.
        template.GetComponent<Linked>().outside = outside;

        var a = EngineObject.Instantiate("Prefabs/Rooms/Slug");
        var b = EngineObject.Instantiate(template);
        var la = a.GetComponent<Linked>();
        var lb = b.GetComponent<Linked>();

        Assert.Equal("Slug(Clone)", a.name);
        // References into the template's tree are redirected to the matching object in the copy,
        // also inside lists, whereas the reference to the outside object is kept as it is.
        Assert.Same(a.transform.Find("Eye"), la.eye);
        Assert.Same(la.eye, la.parts[0]);
        Assert.NotSame(la.parts, lb.parts);
        Assert.NotSame(la.numbers, template.GetComponent<Linked>().numbers);
        // Changing the dictionary of one copy must leave the other copy at 1.
        la.counts["a"] = 5;
        Assert.Equal(1, lb.counts["a"]);
        Assert.Same(outside, la.outside);
        Assert.Null(la.runtimeOnly);
        Assert.Equal(new Vector3(1, 2, 0), la.eye.localPosition);
        Assert.Equal(1, la.awakeCount);
        // The copy wakes once, while the template stays asleep although it is active.
        Assert.Equal(0, template.GetComponent<Linked>().awakeCount);
    }

    [Fact]
    public void TemplatesStayOutOfTheScenes()
    {
        using var host = TestHost.Start(register: () => RegisterSlug(inactive: false));
        var template = Resources.Load<GameObject>("Prefabs/Rooms/Slug");
        host.Step(3);
        Assert.Empty(Recorder.journal);
        // Inactive objects are included in the search, so finding nothing shows that the template
        // is in no scene rather than merely switched off.
        Assert.Null(EngineObject.FindObjectOfType<Linked>(includeInactive: true));
        Assert.Null(GameObject.Find("Slug"));
        Assert.Same(template, Resources.Load<GameObject>("Prefabs/Rooms/Slug"));
    }

    [Fact]
    public void CopyOfInactiveTemplateWakesOnFirstActivationAndEnablesEachTime()
    {
        using var host = TestHost.Start(register: () => RegisterSlug(inactive: true));
        var copy = EngineObject.Instantiate("Prefabs/Rooms/Slug");
        host.Step();
        // The copy takes over the inactive state of its template, so not even Awake has run after
        // a frame.
        Assert.Empty(Recorder.journal);

        copy.SetActive(true);
        copy.SetActive(false);
        copy.SetActive(true);
        // Awake runs on the first activation only; OnEnable runs on both.
        Assert.Equal(["Slug(Clone).Awake", "Slug(Clone).OnEnable", "Slug(Clone).OnDisable", "Slug(Clone).OnEnable"], Recorder.journal);
        Assert.Equal(1, copy.GetComponent<Linked>().awakeCount);
    }

    [Fact]
    public void CopyIsPlacedAtPositionAndRotationUnderParent()
    {
        using var host = TestHost.Start(register: () => RegisterSlug(inactive: false));
        var parent = new GameObject("Room");
        parent.transform.position = new Vector3(10, 0, 0);
        var rot = Mathf.Euler(0, 0, 90);
        // Position and rotation are world values even though a parent is given: with the parent at
        // x = 10, world x = 12 becomes local x = 2.
        var copy = EngineObject.Instantiate("Prefabs/Rooms/Slug", new Vector3(12, 3, 0), rot, parent.transform);

        Assert.Same(parent.transform, copy.transform.parent);
        AssertClose(new Vector3(12, 3, 0), copy.transform.position);
        AssertClose(new Vector3(2, 3, 0), copy.transform.localPosition);
        Assert.Equal(90f, copy.transform.eulerAngles.Z, 3);
        // The eye sits at (1, 2) local, turned a quarter: (-2, 1) from the root.
        AssertClose(new Vector3(10, 4, 0), copy.transform.Find("Eye").position);
    }

    [Fact]
    public void UnknownTemplatePathLogsAndGivesNull()
    {
        using var host = TestHost.Start();
        Assert.Null(EngineObject.Instantiate("Prefabs/Missing"));
        Assert.Contains(host.errors, e => e.Contains("Prefabs/Missing"));
    }

    [Fact]
    public void CopyingAComponentReturnsTheCopysComponent()
    {
        using var host = TestHost.Start(register: () => RegisterSlug(inactive: false));
        var template = Resources.Load<GameObject>("Prefabs/Rooms/Slug");
        // Given a component, Instantiate copies the whole object, children included, and returns
        // the matching component of the new object.
        var l = EngineObject.Instantiate(template.GetComponent<Linked>());
        Assert.NotSame(template, l.gameObject);
        Assert.Same(l.gameObject.transform.Find("Eye"), l.eye);
    }

    /// <summary>
    /// Passes when the points lie less than eps apart, which absorbs rounding in rotated and scaled
    /// positions; TransformTests uses it too.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
}
