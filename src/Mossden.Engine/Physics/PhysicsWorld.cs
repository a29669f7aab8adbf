/*
 * Mirrors the registered colliders and rigidbodies in one Aether world, steps it, and answers
 * point, ray and bounds queries. A step syncs transforms into bodies and fixtures, applies pending
 * forces, runs the solver, writes poses back and then sends contact callbacks. Touching pairs are
 * keyed by the two instance ids, smaller first, and a pair keeps its record for as long as the
 * contact lasts. Pairs, lists and collision details are pooled in static fields, and handlers may
 * re-enter through removals or nested steps, so the moment at which something returns to its pool
 * matters.
 */
using System.Numerics;
using System.Reflection;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Transform = Mossden.Engine.Core.Transform;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Mossden.Engine.Physics;

/// <summary>
/// The one physics world. Before each step (and before each query) colliders and bodies are brought in line
/// with their transforms; after the step bodies write their poses back and contacts are compared with the last
/// step's to raise enter, stay and exit callbacks with the world unlocked.
/// Trigger contacts are found by testing shapes directly, so colliders moved by setting their position report
/// entering and leaving static triggers whatever their body type (Aether only makes contacts when a dynamic,
/// awake body takes part). Solid contacts come from Aether (at least one dynamic body).
/// </summary>
internal static class PhysicsWorld
{
    private static World _world;
    private static bool _hooked;
    private static int _sequence;
    private static readonly List<Collider2D> Colliders = new();
    private static readonly List<Rigidbody2D> Bodies = new();
    /// <summary>
    /// Sync walks this copy, so a change to the registered list during the walk doesn't break the
    /// enumeration.
    /// </summary>
    private static readonly List<Collider2D> ColliderSnapshot = new();
    /// <summary>
    /// Pairs touching as of the last update. UpdateContacts swaps each dictionary with a scratch
    /// twin instead of allocating, so a reference to one is good just until the next update.
    /// </summary>
    private static Dictionary<(int, int), Pair> _triggerPairs = new();
    private static Dictionary<(int, int), Pair> _collisionPairs = new();
    private static Dictionary<(int, int), Pair> _scratch = new();
    private static readonly List<Shape> ShapeBuffer = new();

    /// <summary>
    /// One touching pair. Here a is the collider with the smaller instance id, which gives normal
    /// and relativeVelocity a fixed sense; they are negated for the side that sees them the other
    /// way round.
    /// </summary>
    private sealed class Pair
    {
        public Collider2D a, b;
        public Vector2 normal;       // from a towards b
        public readonly Vector2[] points = new Vector2[2]; // a 2D manifold has at most two points
        public int pointCount;
        public Vector2 relativeVelocity; // b's velocity relative to a
    }

    // pairs whose contact ended, for reuse (contacts start and end all the time as things move through areas)
    private static readonly Stack<Pair> PairPool = new();

    private static void Release(Pair p)
    {
        // Keeps the pool from holding colliders alive. A released pair must be in no dictionary or
        // list that is still to be read, because Key(p.a, p.b) would fail on the nulls.
        p.a = p.b = null;
        PairPool.Push(p);
    }

    private static Pair NewPair(Collider2D a, Collider2D b)
    {
        var p = PairPool.Count > 0 ? PairPool.Pop() : new Pair();
        p.a = a; p.b = b;
        // A reused pair carries old values. The points array can stay as it is, since entries from
        // pointCount on aren't read.
        p.normal = default; p.pointCount = 0; p.relativeVelocity = default;
        return p;
    }

    internal static World world
    {
        get { Ensure(); return _world; }
    }

    private static void Ensure()
    {
        // The flag outlives Reset, so the loop handlers are added once, however many worlds are
        // made.
        if (!_hooked)
        {
            _hooked = true;
            EngineLoop.onFixedStep += () => Step(Time.fixedDeltaTime);
            EngineLoop.onReset += Reset;
        }
        if (_world == null)
        {
            // Just a starting value: Step sets the gravity again from Physics2D each time.
            _world = new World(A(Physics2D.gravity));
        }
    }


    /// <summary>
    /// Drops the world with its bodies and fixtures, sending no exit callbacks. A collider that
    /// still holds a static body from the old world is recognised later by comparing that body's
    /// World with _world.
    /// </summary>
    internal static void Reset()
    {
        Colliders.Clear();
        Bodies.Clear();
        _triggerPairs.Clear();
        _collisionPairs.Clear();
        PairPool.Clear();
        EndedInDispatch.Clear();
        CollisionPool.Clear();
        _world = null;
        _sequence = 0;
    }

    // ---------- registration ----------

    internal static void Add(Collider2D c)
    {
        Ensure();
        if (c.registered) return;
        c.registered = true;
        // Given once and kept through switching off and on, so query order stays that of the first
        // registration.
        if (c.sequence < 0) c.sequence = _sequence++;
        // A collider switched back on needs its kept body enabled and nothing more; the next Sync
        // moves or refits it if its transform or version changed meanwhile.
        if (HasKeptBody(c)) c.ownBody.Enabled = true;
        else
        {
            ReleaseKeptBody(c);
            // Versions start at 1 and count up, so 0 marks the fixtures as out of date for the
            // next Sync.
            c.builtVersion = 0;
        }
        Colliders.Add(c);
    }

    /// <summary>
    /// Takes a collider out of the simulation. A collider that is only switched off keeps its own static body
    /// and fixtures, disabled, so pooled objects switched off and on again cost no new shapes; a destroyed one
    /// gives them back.
    /// </summary>
    internal static void Remove(Collider2D c, bool keepBody = false)
    {
        // A switched-off collider is already unregistered when it is destroyed, so this is where
        // its kept body is given back.
        if (!c.registered)
        {
            if (!keepBody) ReleaseKeptBody(c);
            return;
        }
        c.registered = false;
        Colliders.Remove(c);
        // Just a static body of the collider's own, in the current world, can be kept. Fixtures on
        // a rigidbody's body are removed, since that body goes on without this collider.
        if (keepBody && c.ownBody != null && c.body == c.ownBody && c.carrier == null && _world != null && c.ownBody.World == _world)
            c.ownBody.Enabled = false;
        else
        {
            DropFixtures(c);
            if (c.ownBody != null && _world != null && c.ownBody.World == _world) _world.Remove(c.ownBody);
            c.ownBody = null;
            c.body = null;
            c.carrier = null;
        }
        // Comes last, when the collider is out of the list and its body is settled, because the
        // exit handlers may add or remove colliders themselves.
        RaiseExitsFor(c);
    }

    /// <summary>
    /// Whether the static body left from switching off can be used as it is: it must belong to the
    /// present world, not one dropped by Reset, and be the body that the fixtures are on.
    /// </summary>
    private static bool HasKeptBody(Collider2D c) =>
        c.ownBody != null && _world != null && c.ownBody.World == _world && c.body == c.ownBody && c.carrier == null;

    private static void ReleaseKeptBody(Collider2D c)
    {
        if (c.ownBody == null) return;
        if (_world != null && c.ownBody.World == _world)
        {
            DropFixtures(c);
            _world.Remove(c.ownBody);
        }
        // When the world was replaced, the old body is just forgotten: the new world has nothing
        // of it to remove.
        c.fixtures.Clear();
        c.ownBody = null;
        c.body = null;
        c.carrier = null;
    }

    /// <summary>
    /// Makes the Aether body at the transform's x, y and z rotation, and does nothing when there is
    /// one already. The recorded pose keeps the next Sync from taking it for a script's move.
    /// Fixtures follow in Sync, when it finds that a collider's target body has changed.
    /// </summary>
    internal static void Add(Rigidbody2D rb)
    {
        Ensure();
        if (rb.body != null) return;
        if (rb.sequence < 0) rb.sequence = _sequence++;
        var t = rb.transform;
        var p = t.position;
        var body = _world.CreateBody(new AVec(p.X, p.Y), t.eulerAngles.Z * Mathf.Deg2Rad, Rigidbody2D.ToAether(rb.bodyType));
        rb.InitBody(body);
        rb.lastPosition = new Vector2(p.X, p.Y);
        rb.lastAngle = t.eulerAngles.Z;
        Bodies.Add(rb);
    }

    internal static void Remove(Rigidbody2D rb)
    {
        if (rb.body == null) return;
        // The fixtures go with the body, so the colliders just forget them. With body null, the
        // next Sync rebuilds each on a static body of its own or on another rigidbody.
        foreach (var c in Colliders)
            if (c.carrier == rb) { c.fixtures.Clear(); c.body = null; c.carrier = null; c.builtVersion = 0; }
        if (_world != null) _world.Remove(rb.body);
        rb.body = null;
        Bodies.Remove(rb);
    }

    private static void DropFixtures(Collider2D c)
    {
        // A fixture whose Body no longer matches has already left it, so it is just dropped from
        // the list.
        if (c.body != null)
            foreach (var f in c.fixtures)
                if (f.Body == c.body) c.body.Remove(f);
        c.fixtures.Clear();
    }

    internal static void RefreshMass(Rigidbody2D rb)
    {
        var body = rb.body;
        if (body == null || body.BodyType != BodyType.Dynamic) return;
        body.ResetMassData();
        float areaMass = body.Mass; // fixtures are made with density 1, so this is their area
        // Without fixtures, or with next to no area, there is nothing to divide by, so the mass is
        // set directly.
        if (body.FixtureList.Count == 0 || areaMass <= 1e-6f) { body.Mass = rb.mass; return; }
        float density = rb.mass / areaMass;
        foreach (var f in body.FixtureList) f.Shape.Density = density;
        body.ResetMassData();
    }

    internal static void RefreshMaterials(Rigidbody2D rb)
    {
        foreach (var c in Colliders) if (c.carrier == rb) c.ApplyMaterial();
    }

    // ---------- synchronisation ----------

    /// <summary>Brings bodies and fixtures in line with transforms and collider settings.</summary>
    internal static void Sync()
    {
        if (_world == null) return;
        foreach (var rb in Bodies)
        {
            if (!rb.IsAlive() || rb.body == null) continue;
            var t = rb.transform;
            var p = t.position;
            var pos = new Vector2(p.X, p.Y);
            float ang = t.eulerAngles.Z;
            // Compares with the pose last recorded, not with the body's, so what counts is a move
            // made through the transform. The thresholds absorb rounding: 1e-10 is a squared
            // distance, so 0.00001 units.
            if (Vector2.DistanceSquared(pos, rb.lastPosition) > 1e-10f || MathF.Abs(Mathf.DeltaAngle(ang, rb.lastAngle)) > 1e-4f)
            {
                rb.body.SetTransform(A(pos), ang * Mathf.Deg2Rad);
                rb.body.Awake = true;
                rb.lastPosition = pos;
                rb.lastAngle = ang;
                // A frozen body takes the new place as its anchor; otherwise WriteBack would pull
                // it back to the old one.
                rb.frozenPosition = pos;
            }
        }

        ColliderSnapshot.Clear();
        ColliderSnapshot.AddRange(Colliders);
        foreach (var c in ColliderSnapshot)
        {
            if (!c.IsAlive() || c.transform == null) continue;
            var rb = c.attachedRigidbody;
            // A rigidbody with no body in the world can't carry fixtures, so the collider counts
            // as static until it has one.
            if (rb != null && rb.body == null) rb = null;
            Transform frame = rb != null ? rb.transform : c.transform;
            var toBody = ToBody(c.transform, frame);

            Body target;
            if (rb != null)
            {
                // A rigidbody has taken over, for example one added to a parent, so the collider's
                // own static body goes. Clearing body makes the target test below ask for a
                // rebuild.
                if (c.ownBody != null) { DropFixtures(c); _world.Remove(c.ownBody); c.ownBody = null; c.body = null; }
                target = rb.body;
            }
            else
            {
                var p = c.transform.position;
                float ang = c.transform.eulerAngles.Z * Mathf.Deg2Rad;
                if (c.ownBody == null)
                {
                    // The fixtures may still sit on a former carrier's body, so they leave it
                    // before the collider gets its own.
                    DropFixtures(c);
                    c.ownBody = _world.CreateBody(new AVec(p.X, p.Y), ang, BodyType.Static);
                    c.body = null;
                }
                else if (MathF.Abs(c.ownBody.Position.X - p.X) > 1e-6f || MathF.Abs(c.ownBody.Position.Y - p.Y) > 1e-6f ||
                         MathF.Abs(c.ownBody.Rotation - ang) > 1e-6f)
                {
                    // Fixtures are placed relative to the body, so moving it carries them along
                    // without a rebuild.
                    c.ownBody.SetTransform(new AVec(p.X, p.Y), ang);
                }
                target = c.ownBody;
            }

            // Picks the cheapest change that will do. A new body or carrier needs new fixtures; a
            // changed size or offset tries a refit; a changed matrix tries the recorded outlines,
            // then a refit. Rebuild is the fallback, and a collider with nothing changed costs
            // just the comparisons.
            if (c.body != target || c.carrier != rb) Rebuild(c, target, rb, toBody);
            else if (c.builtVersion != c.version) { if (!TryRefit(c, target, rb, toBody)) Rebuild(c, target, rb, toBody); }
            else if (!Near(toBody, c.builtMatrix) && !TryReshape(c, target, rb, toBody) && !TryRefit(c, target, rb, toBody))
                Rebuild(c, target, rb, toBody);
        }
    }

    private static void Rebuild(Collider2D c, Body target, Rigidbody2D rb, Matrix3x2 toBody)
    {
        var oldCarrier = c.carrier;
        // Must run before body is reassigned, since it takes the fixtures off the old body.
        DropFixtures(c);
        c.body = target;
        c.carrier = rb;
        c.builtMatrix = toBody;
        // Recorded before building, so a collider whose build fails isn't tried again at every
        // sync while its version and matrix stay the same.
        c.builtVersion = c.version;
        ShapeBuffer.Clear();
        // A failed build leaves this collider without fixtures instead of stopping the sync for
        // the rest; shapes added before the failure are discarded.
        try { c.BuildShapes(toBody, ShapeBuffer); }
        catch (Exception e) { Log.Warning("[Physics2D] '" + c.name + "' has no shape: " + e.Message); ShapeBuffer.Clear(); }
        foreach (var s in ShapeBuffer)
        {
            var f = target.CreateFixture(s);
            // Contacts and queries get from a fixture back to its collider through this tag.
            f.Tag = c;
            Collider2D.SetSensor(f, c.isTrigger);
            c.fixtures.Add(f);
        }
        c.ApplyMaterial();
        RecordLocalShapes(c, toBody);
        if (rb != null) RefreshMass(rb);
        // The former carrier lost these fixtures, so its mass data is worked out again too.
        if (oldCarrier != null && oldCarrier != rb && oldCarrier.body != null) RefreshMass(oldCarrier);
        if (target.BodyType != BodyType.Static) target.Awake = true;
    }

    /// <summary>A fixture's shape in the collider object's own space, kept so a change of scale can be applied in place.</summary>
    internal struct LocalShape
    {
        /// <summary>
        /// Polygon corners, chain vertices, the two ends of an edge, or a circle's centre as the
        /// one entry.
        /// </summary>
        public Vector2[] points;
        public float radius; // circles: the radius at an axis scale of 1
    }

    /// <summary>
    /// Lengths of the mapped x and y axes. Rotation and mirroring don't show in them: scales (-2,
    /// 3) turned by 90 degrees still give (2, 3).
    /// </summary>
    private static Vector2 AxisScales(Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <summary>
    /// Takes the finished fixtures back through the inverse of toBody, so what is stored is the
    /// outline Aether holds, not the collider's settings. Entry n belongs to fixture n, which
    /// TryReshape relies on.
    /// </summary>
    private static void RecordLocalShapes(Collider2D c, Matrix3x2 toBody)
    {
        c.baseScale = AxisScales(toBody);
        // A matrix with almost no area, such as one with a scale of 0 on an axis, can't be undone,
        // so a later change of scale has to rebuild.
        c.reshapeable = MathF.Abs(toBody.GetDeterminant()) > 1e-8f && Matrix3x2.Invert(toBody, out _);
        if (!c.reshapeable)
        {
            c.localShapes.Clear();
            return;
        }
        Matrix3x2.Invert(toBody, out var inv);
        int n = 0;
        foreach (var f in c.fixtures)
        {
            var local = new LocalShape();
            switch (f.Shape)
            {
                case PolygonShape p:
                    local.points = PointsFor(c, n, p.Vertices.Count);
                    for (int i = 0; i < local.points.Length; i++) local.points[i] = Vector2.Transform(V(p.Vertices[i]), inv);
                    break;
                case CircleShape ci:
                    local.points = PointsFor(c, n, 1);
                    local.points[0] = Vector2.Transform(V(ci.Position), inv);
                    // Undoes the larger-scale rule: a radius of 3 built at scales (2, 3) is stored
                    // as 1, and Reshape multiplies it by the new larger scale.
                    local.radius = ci.Radius / MathF.Max(c.baseScale.X, c.baseScale.Y);
                    break;
                case EdgeShape e:
                    local.points = PointsFor(c, n, 2);
                    local.points[0] = Vector2.Transform(V(e.Vertex1), inv);
                    local.points[1] = Vector2.Transform(V(e.Vertex2), inv);
                    break;
                case ChainShape ch:
                    local.points = PointsFor(c, n, ch.Vertices.Count);
                    for (int i = 0; i < local.points.Length; i++) local.points[i] = Vector2.Transform(V(ch.Vertices[i]), inv);
                    break;
                default:
                    // One shape of a kind not handled here rules out reshaping for the whole
                    // collider, not just for that fixture.
                    c.reshapeable = false;
                    c.localShapes.Clear();
                    return;
            }
            if (n < c.localShapes.Count) c.localShapes[n] = local;
            else c.localShapes.Add(local);
            n++;
        }
        // Entries left from an earlier build with more fixtures would fail the equal-count test in
        // TryReshape.
        if (c.localShapes.Count > n) c.localShapes.RemoveRange(n, c.localShapes.Count - n);
    }

    /// <summary>The points array of the collider's <paramref name="index"/>th local shape, kept when it has the length.</summary>
    private static Vector2[] PointsFor(Collider2D c, int index, int length)
    {
        var old = index < c.localShapes.Count ? c.localShapes[index].points : null;
        // The length is the one thing that has to match, because the caller overwrites every
        // entry.
        return old != null && old.Length == length ? old : new Vector2[length];
    }

    /// <summary>
    /// A collider whose size or offset changed (a pooled mushroom set up as another kind) takes the new outline
    /// into its one fixture's shape, without new fixtures; false when the shape can't, and the caller rebuilds.
    /// </summary>
    private static bool TryRefit(Collider2D c, Body target, Rigidbody2D rb, Matrix3x2 toBody)
    {
        if (c.fixtures.Count != 1 || c.fixtures[0].Body != target) return false;
        bool refitted;
        // A throw counts as a refusal. Whatever it left in the shape goes away with the fixture in
        // the caller's rebuild.
        try { refitted = c.RefitShape(c.fixtures[0].Shape, toBody); }
        catch (Exception) { refitted = false; }
        if (!refitted) return false;
        c.builtMatrix = toBody;
        c.builtVersion = c.version;
        // The local outline changed with the size, and the scale limits of TryReshape now count
        // from this matrix.
        RecordLocalShapes(c, toBody);
        target.SetTransform(target.Position, target.Rotation); // moves the broad-phase boxes to the new outline
        if (rb != null) RefreshMass(rb);
        if (target.BodyType != BodyType.Static) target.Awake = true;
        return true;
    }

    /// <summary>
    /// Applies a new scale (or skew) to the collider's shapes without making new fixtures, so a tweened item costs
    /// nothing per step. Refuses (and the caller rebuilds) when the shapes would turn inside out, get too small to
    /// hold, or the scale moved far from the one they were built at (points merged at one size may not be at another).
    /// </summary>
    private static bool TryReshape(Collider2D c, Body target, Rigidbody2D rb, Matrix3x2 toBody)
    {
        if (!c.reshapeable || c.localShapes.Count != c.fixtures.Count) return false;
        float det = toBody.GetDeterminant();
        // Mirroring one axis flips the determinant's sign and would reverse the winding: going
        // from scale (1, 1) to (-1, 1) takes it from 1 to -1 and is refused.
        if (MathF.Abs(det) <= 1e-8f || MathF.Sign(det) != MathF.Sign(c.builtMatrix.GetDeterminant())) return false;
        var scale = AxisScales(toBody);
        // Measured from the last rebuild or refit, not the last reshape, so many small steps can't
        // creep past the limit: built at 1, a collider is reshaped in place from 0.5 to 2.
        if (!Within(scale.X, c.baseScale.X) || !Within(scale.Y, c.baseScale.Y)) return false;

        // Every fixture is tested before the first is written, so a refusal doesn't leave some
        // shapes at the new scale and others at the old.
        for (int i = 0; i < c.fixtures.Count; i++)
            if (!Fits(c.fixtures[i].Shape, c.localShapes[i], toBody, scale)) return false;
        for (int i = 0; i < c.fixtures.Count; i++)
            Reshape(c.fixtures[i].Shape, c.localShapes[i], toBody, scale);

        // builtVersion needs no update, since Sync comes here just when it already equals version.
        // baseScale stays too, as the fixed point for the limits.
        c.builtMatrix = toBody;
        target.SetTransform(target.Position, target.Rotation); // moves the broad-phase boxes to the new outline
        if (rb != null) RefreshMass(rb);
        if (target.BodyType != BodyType.Static) target.Awake = true;
        return true;
    }

    private static bool Within(float now, float built) => now >= built * 0.5f && now <= built * 2f;

    private const float MinReshapeArea = 1e-5f;

    private static bool Fits(Shape shape, LocalShape local, Matrix3x2 m, Vector2 scale)
    {
        // An edge shorter than Aether's linear slop is refused; comparing squares saves a root per
        // edge.
        float slop2 = nkast.Aether.Physics2D.Settings.LinearSlop * nkast.Aether.Physics2D.Settings.LinearSlop;
        var pts = local.points;
        switch (shape)
        {
            case PolygonShape:
            {
                // Shoelace sum, twice the signed area: (0, 0), (2, 0), (2, 1), (0, 1) add 0 + 2 +
                // 2 + 0 = 4, so the area is 2. Clockwise corners give a negative sum and are
                // refused.
                float area = 0f;
                for (int i = 0; i < pts.Length; i++)
                {
                    var a = Vector2.Transform(pts[i], m);
                    var b = Vector2.Transform(pts[(i + 1) % pts.Length], m);
                    if (Vector2.DistanceSquared(a, b) < slop2) return false;
                    area += a.X * b.Y - b.X * a.Y;
                }
                return area * 0.5f >= MinReshapeArea; // still counter-clockwise and big enough
            }
            case CircleShape:
                // The same lower limit at which CircleCollider2D stops making a shape.
                return local.radius * MathF.Max(scale.X, scale.Y) >= 1e-4f;
            default: // edges and chains
                for (int i = 1; i < pts.Length; i++)
                    if (Vector2.DistanceSquared(Vector2.Transform(pts[i - 1], m), Vector2.Transform(pts[i], m)) < slop2) return false;
                return true;
        }
    }

    private static void Reshape(Shape shape, LocalShape local, Matrix3x2 m, Vector2 scale)
    {
        var pts = local.points;
        switch (shape)
        {
            case PolygonShape p:
            {
                var verts = p.Vertices;
                var normals = p.Normals;
                for (int i = 0; i < pts.Length; i++) verts[i] = A(Vector2.Transform(pts[i], m));
                // A second pass, because edge i needs vertex i + 1 at its new place.
                for (int i = 0; i < pts.Length; i++)
                {
                    var edge = verts[(i + 1) % pts.Length] - verts[i];
                    // Turns the edge a quarter clockwise, which points outwards on a
                    // counter-clockwise outline: the bottom edge (2, 0) gives (0, -2), normalised
                    // to (0, -1).
                    var n = new AVec(edge.Y, -edge.X);
                    n.Normalize();
                    normals[i] = n;
                }
                p.Density = p.Density; // recomputes area, centroid and inertia
                break;
            }
            case CircleShape ci:
                ci.Position = A(Vector2.Transform(pts[0], m));
                ci.Radius = local.radius * MathF.Max(scale.X, scale.Y);
                break;
            case EdgeShape e:
                e.Vertex1 = A(Vector2.Transform(pts[0], m));
                e.Vertex2 = A(Vector2.Transform(pts[1], m));
                break;
            case ChainShape ch:
                for (int i = 0; i < pts.Length; i++) ch.Vertices[i] = A(Vector2.Transform(pts[i], m));
                break;
        }
    }

    private static Vector2 V(AVec v) => new(v.X, v.Y);

    /// <summary>Maps the collider object's local space into the frame of the body (position and z rotation of its transform).</summary>
    private static Matrix3x2 ToBody(Transform colliderT, Transform frame)
    {
        var m = colliderT.localToWorldMatrix;
        // Leaves out z: what remains is the x and y part of the axes and of the translation.
        var l2w = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        var fp = frame.position;
        // The frame has no scale, since an Aether body has just a position and an angle; the scale
        // therefore has to end up in the shapes.
        var rt = Matrix3x2.CreateRotation(frame.eulerAngles.Z * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(fp.X, fp.Y);
        Matrix3x2.Invert(rt, out var inv);
        // Row-vector order: local to world first, then world to body. For a collider in its own
        // frame the position and z rotation cancel out, so moving it leaves this matrix alone. A
        // child 3 units right of an unturned rigidbody gets the translation (3, 0).
        return l2w * inv;
    }

    /// <summary>
    /// The matrix is worked out again at each sync, so rounding alone shifts it a little; the
    /// tolerance keeps that from counting as a change.
    /// </summary>
    private static bool Near(Matrix3x2 a, Matrix3x2 b)
    {
        const float e = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e &&
               MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
    }

    // ---------- stepping ----------

    internal static void Step(float dt)
    {
        // A zero or negative step does nothing at all: no sync and no callbacks.
        if (_world == null || dt <= 0f) return;
        _world.Gravity = A(Physics2D.gravity);
        Sync();
        foreach (var rb in Bodies)
        {
            if (rb.body == null || !rb.IsAlive()) continue;
            rb.FlushPending();
            // Scale 0 needs no force, and scale 1 gets none here. The force includes the mass so
            // that its acceleration doesn't depend on it: gravity -9.81 at scale 2 gives -19.62
            // from this force alone. Sleeping bodies are passed over, because a force would wake
            // them.
            if (rb.bodyType == RigidbodyType2D.Dynamic && rb.gravityScale != 1f && rb.gravityScale != 0f && rb.body.Awake)
                rb.body.ApplyForce(A(Physics2D.gravity * rb.gravityScale * rb.body.Mass));
        }
        // Worked out again each step, since bodies come and go and modes change; with no
        // continuous body the cost of sweeping is saved.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = AnyContinuousBody();
        try { _world.Step(dt); }
        catch (Exception e) { Log.Error("[Physics2D] step failed: " + e); }
        // Poses go back before the callbacks, so handlers read transforms that match the step just
        // made.
        WriteBack();
        UpdateContacts();
    }

    /// <summary>Whether a dynamic body in the simulation wants its motion swept (Aether's sweep is for the whole world).</summary>
    private static bool AnyContinuousBody()
    {
        foreach (var rb in Bodies)
            if (rb.body != null && rb.body.Enabled && rb.bodyType == RigidbodyType2D.Dynamic &&
                rb.collisionDetectionMode == CollisionDetectionMode2D.Continuous && rb.IsAlive()) return true;
        return false;
    }

    private static void WriteBack()
    {
        foreach (var rb in Bodies)
        {
            if (rb.body == null || !rb.IsAlive() || rb.bodyType == RigidbodyType2D.Static) continue;
            var b = rb.body;
            var cons = rb.constraints;
            if ((cons & RigidbodyConstraints2D.FreezePosition) != 0)
            {
                var bp = b.Position;
                var v = b.LinearVelocity;
                // The solver has already moved the body, so a frozen axis returns to its anchor
                // and loses its speed, which would otherwise build up from step to step.
                if ((cons & RigidbodyConstraints2D.FreezePositionX) != 0) { bp.X = rb.frozenPosition.X; v.X = 0; }
                if ((cons & RigidbodyConstraints2D.FreezePositionY) != 0) { bp.Y = rb.frozenPosition.Y; v.Y = 0; }
                b.SetTransform(bp, b.Rotation);
                b.LinearVelocity = v;
            }
            var t = rb.transform;
            var pos = new Vector2(b.Position.X, b.Position.Y);
            float ang = b.Rotation * Mathf.Rad2Deg;
            var old = t.position;
            // Written just when it differs, so a resting body leaves its transform alone; z is
            // kept because the simulation is flat.
            if (Vector2.DistanceSquared(pos, new Vector2(old.X, old.Y)) > 0f)
                t.position = new Vector3(pos.X, pos.Y, old.Z);
            var e = t.eulerAngles;
            if (MathF.Abs(Mathf.DeltaAngle(e.Z, ang)) > 1e-5f)
                t.eulerAngles = new Vector3(e.X, e.Y, ang);
            // Read back from the transform, not the body, because storing the pose may round it.
            // Sync then compares like with like and sees no move by a script.
            rb.lastPosition = new Vector2(t.position.X, t.position.Y);
            rb.lastAngle = t.eulerAngles.Z;
        }
    }

    // ---------- contacts ----------

    private static (int, int) Key(Collider2D a, Collider2D b)
    {
        // The order of the arguments doesn't matter: ids 9 and 4 give (4, 9) either way, so a pair
        // has one entry.
        int x = a.GetInstanceID(), y = b.GetInstanceID();
        return x < y ? (x, y) : (y, x);
    }

    /// <summary>
    /// Colliders on one body count as parts of one thing, and their overlaps aren't reported. Two
    /// colliders that both lack a body don't count as sharing one.
    /// </summary>
    private static bool SameBody(Collider2D a, Collider2D b) =>
        a.body != null && a.body == b.body;

    // state of the trigger query in progress (the query callback runs no game code)
    private static Collider2D _qCollider;
    private static Fixture _qFixture;
    private static int _qChild;
    private static ATransform _qXf;
    private static AABB _qBox;
    /// <summary>
    /// _qInto collects this step's pairs; _qPrevious holds the last step's, whose records carry
    /// over.
    /// </summary>
    private static Dictionary<(int, int), Pair> _qInto, _qPrevious;
    /// <summary>
    /// Held in a field so that the many queries of a step don't each make a delegate.
    /// </summary>
    private static readonly QueryReportFixtureDelegate TriggerQuery = OnTriggerQuery;

    /// <summary>
    /// Called for each fixture whose broad-phase box meets the current trigger shape's. True means
    /// go on with the query, so it is returned after a hit as well as after a rejection.
    /// </summary>
    private static bool OnTriggerQuery(Fixture fb)
    {
        var c = _qCollider;
        if (fb.Tag is not Collider2D other || other == c || !other.isLive || SameBody(c, other)) return true;
        if (!fb.Body.Enabled) return true;
        var key = Key(c, other);
        // Already found, from the other trigger's side or through another fixture; one overlapping
        // pair of shapes is enough.
        if (_qInto.ContainsKey(key)) return true;
        fb.Body.GetTransform(out ATransform xfB);
        for (int cj = 0; cj < fb.Shape.ChildCount; cj++)
        {
            // tight boxes first: the exact test allocates, and the broad phase's boxes are padded
            fb.Shape.ComputeAABB(out AABB boxB, ref xfB, cj);
            if (!AABB.TestOverlap(ref _qBox, ref boxB)) continue;
            if (!ShapeOverlap.Test(_qFixture.Shape, _qChild, fb.Shape, cj, ref _qXf, ref xfB)) continue;
            // an ongoing contact keeps its record, so handlers can tell it from a new one
            if (!_qPrevious.TryGetValue(key, out var pair))
            {
                var (first, second) = key.Item1 == c.GetInstanceID() ? (c, other) : (other, c);
                pair = NewPair(first, second);
            }
            _qInto[key] = pair;
            break;
        }
        return true;
    }

    /// <summary>
    /// Used by the outermost UpdateContacts, in the order trigger exit, collision exit, trigger
    /// enter, trigger stay, collision enter, collision stay.
    /// </summary>
    private static readonly List<Pair>[] Lists = { new(), new(), new(), new(), new(), new() };
    private static Dictionary<(int, int), Pair> _collisionScratch = new();
    /// <summary>
    /// Above 0 while UpdateContacts sends callbacks. It makes a nested update use lists of its own
    /// and holds back the reuse of ended pairs.
    /// </summary>
    private static int _dispatchDepth;

    /// <summary>
    /// Collects the trigger pairs and solid pairs of this step, makes them current, sorts them
    /// against the old ones and sends the callbacks. The new dictionaries are in place before a
    /// handler runs, so AreTouching and removals inside handlers work on this step's state.
    /// </summary>
    private static void UpdateContacts()
    {
        var newTriggers = _scratch;
        newTriggers.Clear();
        _qInto = newTriggers;
        _qPrevious = _triggerPairs;
        foreach (var c in Colliders)
        {
            // Solid colliders are passed over: a trigger and a solid one are found from the
            // trigger's side.
            if (!c.isTrigger || !c.isLive || c.body == null || !c.body.Enabled) continue;
            c.body.GetTransform(out _qXf);
            _qCollider = c;
            foreach (var fa in c.fixtures)
            {
                _qFixture = fa;
                for (int ci = 0; ci < fa.Shape.ChildCount; ci++)
                {
                    fa.Shape.ComputeAABB(out _qBox, ref _qXf, ci);
                    _qChild = ci;
                    _world.QueryAABB(TriggerQuery, ref _qBox);
                }
            }
        }
        // Otherwise these static fields would keep a removed collider and its fixture alive.
        _qCollider = null; _qFixture = null; _qInto = _qPrevious = null;

        var oldTriggers = _triggerPairs;
        _triggerPairs = newTriggers;
        _scratch = oldTriggers;

        var newCollisions = _collisionScratch;
        newCollisions.Clear();
        var head = _world.ContactList;
        // The contact list is a ring whose head holds no contact, so the walk starts after it and
        // ends on coming back to it.
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            var fa = contact.FixtureA; var fb = contact.FixtureB;
            if (fa.IsSensor || fb.IsSensor) continue;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb) continue;
            if (!ca.isLive || !cb.isLive) continue;
            var key = Key(ca, cb);
            // Two colliders may touch with several fixtures; the first contact supplies the points
            // and normal for the pair.
            if (newCollisions.ContainsKey(key)) continue;
            contact.GetWorldManifold(out AVec normal, out FixedArray2<AVec> pts);
            int n = contact.Manifold.PointCount;
            // True when Aether's A is the pair's b; the normal and velocity are then negated to
            // keep their sense from a to b.
            bool swap = key.Item1 != ca.GetInstanceID();
            if (!_collisionPairs.TryGetValue(key, out var pair)) pair = NewPair(swap ? cb : ca, swap ? ca : cb);
            var nrm = new Vector2(normal.X, normal.Y); // Aether: from A to B
            pair.normal = swap ? -nrm : nrm;
            n = Math.Min(n, pair.points.Length);
            pair.pointCount = n;
            for (int i = 0; i < n; i++) pair.points[i] = new Vector2(pts[i].X, pts[i].Y);
            // Linear velocities as the solver left them, without spin. With A at rest and B at (0,
            // -5), the difference is (0, -5), or (0, 5) when swapped.
            var va = fa.Body.LinearVelocity; var vb = fb.Body.LinearVelocity;
            var rel = new Vector2(vb.X - va.X, vb.Y - va.Y);
            pair.relativeVelocity = swap ? -rel : rel;
            newCollisions[key] = pair;
        }
        var oldCollisions = _collisionPairs;
        _collisionPairs = newCollisions;
        _collisionScratch = oldCollisions;

        // Sort everything out before any handler runs (a handler that steps the world by hand re-enters here
        // and gets lists of its own). Exits first, then enters, then stays: leaving one area and entering another
        // in the same step reads in that order.
        bool nested = _dispatchDepth > 0;
        var lists = nested ? new[] { new List<Pair>(), new List<Pair>(), new List<Pair>(), new List<Pair>(), new List<Pair>(), new List<Pair>() } : Lists;
        foreach (var l in lists) l.Clear();
        var (tExit, cExit, tEnter, tStay, cEnter, cStay) = (lists[0], lists[1], lists[2], lists[3], lists[4], lists[5]);
        // In the old set alone is an exit, in the new set alone an enter, in both a stay.
        foreach (var (key, p) in oldTriggers) if (!newTriggers.ContainsKey(key)) tExit.Add(p);
        foreach (var (key, p) in oldCollisions) if (!newCollisions.ContainsKey(key)) cExit.Add(p);
        foreach (var (key, p) in newTriggers) (oldTriggers.ContainsKey(key) ? tStay : tEnter).Add(p);
        foreach (var (key, p) in newCollisions) (oldCollisions.ContainsKey(key) ? cStay : cEnter).Add(p);
        // Emptied before the callbacks, because a nested step takes these same dictionaries as its
        // scratch. Their ended pairs live on in the exit lists.
        oldTriggers.Clear();
        oldCollisions.Clear();

        _dispatchDepth++;
        try
        {
            foreach (var p in tExit) SendTriggerBoth(p, 2);
            foreach (var p in cExit) SendCollisionBoth(p, 2);
            // Enters and stays are checked again just before sending, since an earlier handler may
            // have switched off a collider or stepped the world. Exits need no such check: those
            // contacts are over.
            foreach (var p in tEnter) if (IsCurrentTrigger(p)) SendTriggerBoth(p, 0);
            foreach (var p in tStay) if (IsCurrentTrigger(p)) SendTriggerBoth(p, 1);
            foreach (var p in cEnter) if (IsCurrentCollision(p)) SendCollisionBoth(p, 0);
            foreach (var p in cStay) if (IsCurrentCollision(p)) SendCollisionBoth(p, 1);
        }
        finally
        {
            _dispatchDepth--;
            // ended pairs go back for reuse, but only from the outermost update: an outer one may still hold a
            // nested update's pairs in its lists
            if (!nested)
            {
                foreach (var p in tExit) Release(p);
                foreach (var p in cExit) Release(p);
                foreach (var p in EndedInDispatch) Release(p);
                EndedInDispatch.Clear();
            }
            foreach (var l in lists) l.Clear();
        }
    }

    /// <summary>
    /// The record itself must match, not just the key: if a handler ended the contact and a nested
    /// step began it again, the key leads to another Pair and this one is stale.
    /// </summary>
    private static bool IsCurrentTrigger(Pair p) => _triggerPairs.TryGetValue(Key(p.a, p.b), out var q) && q == p;
    private static bool IsCurrentCollision(Pair p) => _collisionPairs.TryGetValue(Key(p.a, p.b), out var q) && q == p;

    /// <summary>A collider leaving the simulation ends all its contacts.</summary>
    private static void RaiseExitsFor(Collider2D c)
    {
        var gone = GoneList();
        foreach (var (key, p) in _triggerPairs)
            if (p.a == c || p.b == c) gone.Add(p);
        // All are removed before the first callback, so a handler that switches off the other
        // collider finds no pair left and sends no second exit.
        foreach (var p in gone) _triggerPairs.Remove(Key(p.a, p.b));
        foreach (var p in gone) SendTriggerBoth(p, 2);
        ReleaseEnded(gone);
        // Looked up after the trigger handlers have run, so solid pairs that those handlers ended
        // aren't reported again.
        foreach (var (key, p) in _collisionPairs)
            if (p.a == c || p.b == c) gone.Add(p);
        foreach (var p in gone) _collisionPairs.Remove(Key(p.a, p.b));
        foreach (var p in gone) SendCollisionBoth(p, 2);
        ReleaseEnded(gone);
        GonePool.Push(gone);
    }

    /// <summary>Ended pairs go back to the pool, but not while a contact dispatch runs: its lists may still hold them.</summary>
    private static void ReleaseEnded(List<Pair> gone)
    {
        foreach (var p in gone)
            if (_dispatchDepth > 0) EndedInDispatch.Add(p);
            else Release(p);
        gone.Clear();
    }

    /// <summary>
    /// Pairs ended by removals while callbacks were running; the outermost update releases them
    /// when it has finished with its lists.
    /// </summary>
    private static readonly List<Pair> EndedInDispatch = new();

    // Lists of ended pairs: a pickup switched off in its own trigger handler ends a contact every time.
    // Handlers may switch off more colliders while one list is in use, so each call takes its own.
    private static readonly Stack<List<Pair>> GonePool = new();

    private static List<Pair> GoneList() => GonePool.Count > 0 ? GonePool.Pop() : new List<Pair>();

    /// <summary>
    /// kind is 0 for enter, 1 for stay and 2 for exit. Both sides are told, a before b.
    /// </summary>
    private static void SendTriggerBoth(Pair p, int kind)
    {
        SendTrigger(p.a, p.b, kind);
        SendTrigger(p.b, p.a, kind);
    }

    private static void SendTrigger(Collider2D self, Collider2D other, int kind)
    {
        // The receivers are gathered before the first call, so a component added by a handler
        // isn't called this time. An exception is logged and the remaining receivers still get
        // theirs.
        var receivers = Receivers(self);
        foreach (var b in receivers)
        {
            try
            {
                if (kind == 0) b.OnTriggerEnter2D(other);
                else if (kind == 1) b.OnTriggerStay2D(other);
                else b.OnTriggerExit2D(other);
            }
            catch (Exception e) { Log.Error("[Physics2D] trigger callback of '" + b.name + "' failed: " + e); }
        }
        ReturnReceivers(receivers);
    }

    private static void SendCollisionBoth(Pair p, int kind)
    {
        SendCollision(p.a, p.b, p, false, kind);
        SendCollision(p.b, p.a, p, true, kind);
    }

    /// <summary>
    /// Tells the behaviours of one side about a solid contact; flip is true when self is the pair's
    /// b.
    /// </summary>
    private static void SendCollision(Collider2D self, Collider2D other, Pair p, bool flip, int kind)
    {
        var receivers = Receivers(self);
        bool listened = false;
        foreach (var b in receivers)
            if (Overrides(b, kind)) { listened = true; break; }
        // a body resting on the ground stays in contact every step: build the record only for someone who reads it
        if (!listened) { ReturnReceivers(receivers); return; }
        // The details are lent for the callback only (a nested step takes another from the pool).
        var info = CollisionPool.Count > 0 ? CollisionPool.Pop() : new Collision2D();
        var contacts = info.ContactsOf(p.pointCount);
        // The stored normal runs from a to b. For a box a resting on ground b it is (0, -1), so
        // the box is given (0, 1) and the ground (0, -1).
        var normal = flip ? p.normal : -p.normal; // points from the other collider towards self
        for (int i = 0; i < contacts.Length; i++)
            contacts[i] = new ContactPoint2D { point = p.points[i], normal = normal, collider = other, otherCollider = self };
        info.collider = other;
        info.otherCollider = self;
        info.contacts = contacts;
        // Stored as b relative to a, which is what a should see; b gets the opposite.
        info.relativeVelocity = flip ? -p.relativeVelocity : p.relativeVelocity;
        foreach (var b in receivers)
        {
            try
            {
                if (kind == 0) b.OnCollisionEnter2D(info);
                else if (kind == 1) b.OnCollisionStay2D(info);
                else b.OnCollisionExit2D(info);
            }
            catch (Exception e) { Log.Error("[Physics2D] collision callback of '" + b.name + "' failed: " + e); }
        }
        // Cleared so that the pooled object holds no colliders; a handler that kept it finds it
        // empty.
        info.collider = info.otherCollider = null;
        info.contacts = [];
        CollisionPool.Push(info);
        ReturnReceivers(receivers);
    }

    private static readonly string[] CollisionCallbacks = ["OnCollisionEnter2D", "OnCollisionStay2D", "OnCollisionExit2D"];

    /// <summary>Per behaviour type, which collision callbacks it overrides (bit 1 &lt;&lt; kind).</summary>
    private static readonly Dictionary<Type, int> CallbackMasks = new();

    private static bool Overrides(Behaviour b, int kind)
    {
        var type = b.GetType();
        // Reflection runs once per type. Reset leaves the masks alone, since they depend on the
        // type and not on the world.
        if (!CallbackMasks.TryGetValue(type, out int mask))
        {
            for (int k = 0; k < CollisionCallbacks.Length; k++)
            {
                var m = type.GetMethod(CollisionCallbacks[k], BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                    null, [typeof(Collision2D)], null);
                // The lookup finds the most derived version, so one declared by Behaviour itself
                // means no override. A type that overrides enter and exit gets 1 | 4 = 5.
                if (m != null && m.DeclaringType != typeof(Behaviour)) mask |= 1 << k;
            }
            CallbackMasks[type] = mask;
        }
        return (mask & (1 << kind)) != 0;
    }

    /// <summary>
    /// Behaviours told about a collider's contacts: those on its object and on its body's object, enabled or not, as
    /// long as the object lives. The list comes from a pool; hand it back with <see cref="ReturnReceivers"/>.
    /// </summary>
    private static List<Behaviour> Receivers(Collider2D c)
    {
        var list = ReceiverPool.Count > 0 ? ReceiverPool.Pop() : new List<Behaviour>();
        var go = c.gameObject;
        if (go.IsAlive()) AddReceivers(go, list);
        var rbGo = c.carrier?.gameObject;
        // Without the test for a different object, a collider sitting beside its rigidbody would
        // have its behaviours told twice.
        if (rbGo != null && rbGo != go && rbGo.IsAlive()) AddReceivers(rbGo, list);
        return list;
    }

    private static void ReturnReceivers(List<Behaviour> list)
    {
        list.Clear();
        ReceiverPool.Push(list);
    }

    private static readonly Stack<List<Behaviour>> ReceiverPool = new();
    private static readonly Stack<Collision2D> CollisionPool = new();

    private static void AddReceivers(GameObject go, List<Behaviour> list)
    {
        // A second pooled list takes the raw components, so those already gathered from the
        // collider's own object stay untouched.
        var buffer = ReceiverPool.Count > 0 ? ReceiverPool.Pop() : new List<Behaviour>();
        go.GetComponents(buffer);
        foreach (var b in buffer)
            if (b is not Collider2D && b is not Rigidbody2D && b.IsAlive()) list.Add(b);
        ReturnReceivers(buffer);
    }

    /// <summary>
    /// Answers from the pairs of the last update without syncing, so moves made since then don't
    /// show; null gives false.
    /// </summary>
    internal static bool AreTouching(Collider2D a, Collider2D b)
    {
        if (a == null || b == null) return false;
        var key = Key(a, b);
        return _triggerPairs.ContainsKey(key) || _collisionPairs.ContainsKey(key);
    }

    internal static bool BodyTouches(Rigidbody2D rb, Collider2D other)
    {
        foreach (var c in Colliders) if (c.carrier == rb && AreTouching(c, other)) return true;
        return false;
    }

    // ---------- queries ----------

    internal static bool Eligible(Collider2D c, int layerMask, float minDepth, float maxDepth, bool hitTriggers)
    {
        // The filter shared by the point and ray queries. The depth limits are inclusive and
        // compare the object's z.
        if (!c.isLive || c.fixtures.Count == 0 || c.body == null || !c.body.Enabled) return false;
        if ((layerMask & (1 << c.gameObject.layer)) == 0) return false;
        if (c.isTrigger && !hitTriggers) return false;
        float z = c.transform.position.Z;
        return z >= minDepth && z <= maxDepth;
    }

    internal static bool ContainsPoint(Collider2D c, Vector2 point)
    {
        // Asks the collider's own fixtures, with no layer, depth or trigger filter. An
        // unregistered collider contains nothing.
        if (_world == null || !c.registered) return false;
        Sync();
        var p = A(point);
        foreach (var f in c.fixtures) if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Colliders containing the point, front-most (smallest z) first, then in creation order.</summary>
    internal static List<Collider2D> CollidersAt(Vector2 point, int layerMask, float minDepth, float maxDepth)
    {
        var found = new List<Collider2D>();
        if (_world == null) return found;
        Sync();
        var p = A(point);
        // A box 0.0002 units wide stands for the point in the broad phase, which just preselects;
        // TestPoint decides.
        var box = new AABB(new AVec(point.X - 1e-4f, point.Y - 1e-4f), new AVec(point.X + 1e-4f, point.Y + 1e-4f));
        _world.QueryAABB(f =>
        {
            // Contains keeps a collider with several fixtures from being listed twice, and the
            // exact test comes last.
            if (f.Tag is Collider2D c && !found.Contains(c) && Eligible(c, layerMask, minDepth, maxDepth, Physics2D.queriesHitTriggers) &&
                f.TestPoint(ref p))
                found.Add(c);
            return true;
        }, ref box);
        SortFrontFirst(found);
        return found;
    }

    private static void SortFrontFirst(List<Collider2D> list) =>
        list.Sort((x, y) =>
        {
            int z = x.transform.position.Z.CompareTo(y.transform.position.Z);
            return z != 0 ? z : x.sequence.CompareTo(y.sequence);
        });

    // The single-hit cast keeps its state here so that a ray cast every frame allocates nothing.
    private static RaycastHit2D _firstHit;
    private static Collider2D _firstInside;
    private static int _firstMask;
    private static float _firstMinDepth, _firstMaxDepth, _firstDistance;
    private static AVec _firstPoint;
    /// <summary>
    /// Keeps the front-most collider around the start point. It looks at all candidates, because
    /// the broad phase doesn't report them front to back.
    /// </summary>
    private static readonly QueryReportFixtureDelegate FirstInsideQuery = f =>
    {
        if (f.Tag is Collider2D c && Eligible(c, _firstMask, _firstMinDepth, _firstMaxDepth, Physics2D.queriesHitTriggers) &&
            f.TestPoint(ref _firstPoint) && (_firstInside == null || FrontOf(c, _firstInside)))
            _firstInside = c;
        return true;
    };
    /// <summary>
    /// The result steers Aether's cast: -1 ignores the fixture, a fraction cuts the ray there.
    /// After a hit at 0.7, one at 0.4 can still replace it, while farther ones drop out.
    /// </summary>
    private static readonly RayCastReportFixtureDelegate FirstRayReport = (f, pt, nrm, frac) =>
    {
        if (f.Tag is not Collider2D c) return -1f;
        if (!Eligible(c, _firstMask, _firstMinDepth, _firstMaxDepth, Physics2D.queriesHitTriggers)) return -1f;
        if (_firstHit.collider == null || frac < _firstHit.fraction)
            _firstHit = new RaycastHit2D { collider = c, point = new Vector2(pt.X, pt.Y), normal = new Vector2(nrm.X, nrm.Y), fraction = frac, distance = frac * _firstDistance };
        return frac;
    };

    /// <summary>
    /// The same order as SortFrontFirst, so both kinds of cast name the same collider at the start.
    /// </summary>
    private static bool FrontOf(Collider2D x, Collider2D y)
    {
        int z = x.transform.position.Z.CompareTo(y.transform.position.Z);
        return z != 0 ? z < 0 : x.sequence < y.sequence;
    }

    /// <summary>The nearest collider along a ray (one containing the start counts at distance 0); the same answer as the listing cast, without allocating.</summary>
    internal static RaycastHit2D RaycastFirst(Vector2 origin, Vector2 direction, float distance, int layerMask, float minDepth, float maxDepth)
    {
        if (_world == null || direction.LengthSquared() < 1e-12f) return default;
        var dir = Vector2.Normalize(direction);
        // Aether needs a finite end point, so longer rays stop at 1,000,000 units. A negative
        // distance acts as 0, which leaves just the test at the start.
        if (float.IsInfinity(distance) || distance > 1e6f) distance = 1e6f;
        if (distance < 0f) distance = 0f;
        Sync();
        _firstMask = layerMask;
        _firstMinDepth = minDepth;
        _firstMaxDepth = maxDepth;
        _firstHit = default;
        try
        {
            if (Physics2D.queriesStartInColliders)
            {
                _firstInside = null;
                _firstPoint = A(origin);
                var box = new AABB(new AVec(origin.X - 1e-4f, origin.Y - 1e-4f), new AVec(origin.X + 1e-4f, origin.Y + 1e-4f));
                _world.QueryAABB(FirstInsideQuery, ref box);
                if (_firstInside != null)
                    return new RaycastHit2D { collider = _firstInside, point = origin, normal = -dir, distance = 0f, fraction = 0f };
            }
            if (distance <= 0f) return default;
            _firstDistance = distance;
            _world.RayCast(FirstRayReport, A(origin), A(origin + dir * distance));
            return _firstHit;
        }
        finally
        {
            // The return value is taken before this block runs, so clearing the fields doesn't
            // lose the hit, and they don't keep a collider alive.
            _firstInside = null;
            _firstHit = default;
        }
    }

    /// <summary>
    /// Lists hits by distance, starting with the colliders around the origin. With all false it
    /// stops at the first entry.
    /// </summary>
    internal static List<RaycastHit2D> Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask,
        float minDepth, float maxDepth, bool all)
    {
        var hits = new List<RaycastHit2D>();
        if (_world == null) return hits;
        if (direction.LengthSquared() < 1e-12f) return hits;
        var dir = Vector2.Normalize(direction);
        if (float.IsInfinity(distance) || distance > 1e6f) distance = 1e6f;
        if (distance < 0f) distance = 0f;
        Sync();

        // Colliders already listed at distance 0; the cast below ignores them.
        var inside = new HashSet<Collider2D>();
        if (Physics2D.queriesStartInColliders)
        {
            foreach (var c in CollidersAt(origin, layerMask, minDepth, maxDepth))
            {
                inside.Add(c);
                hits.Add(new RaycastHit2D { collider = c, point = origin, normal = -dir, distance = 0f, fraction = 0f });
                if (!all) return hits;
            }
        }
        if (distance <= 0f) return hits;

        var end = origin + dir * distance;
        var cast = new List<RaycastHit2D>();
        _world.RayCast((f, pt, nrm, frac) =>
        {
            if (f.Tag is not Collider2D c || inside.Contains(c)) return -1f;
            if (!Eligible(c, layerMask, minDepth, maxDepth, Physics2D.queriesHitTriggers)) return -1f;
            cast.Add(new RaycastHit2D
            {
                collider = c, point = new Vector2(pt.X, pt.Y), normal = new Vector2(nrm.X, nrm.Y),
                fraction = frac, distance = frac * distance,
            });
            // 1 keeps the full length so that farther fixtures are reported too; frac shortens the
            // ray to this hit.
            return all ? 1f : frac;
        }, A(origin), A(end));
        // Aether reports hits in the order of its tree, not by distance.
        cast.Sort((x, y) => x.distance.CompareTo(y.distance));
        if (!all)
        {
            if (cast.Count > 0) hits.Add(cast[0]);
            return hits;
        }
        var seen = new HashSet<Collider2D>(inside);
        // The list is sorted, so the hit kept for a collider with several fixtures is its nearest.
        foreach (var h in cast) if (seen.Add(h.collider)) hits.Add(h);
        return hits;
    }

    internal static Rendering.Bounds GetBounds(Collider2D c)
    {
        if (_world != null && c.registered) Sync();
        bool any = false;
        // Starts inside out, so the first box replaces both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        if (c.body != null && c.registered)
        {
            c.body.GetTransform(out ATransform xf);
            foreach (var f in c.fixtures)
                for (int i = 0; i < f.Shape.ChildCount; i++)
                {
                    f.Shape.ComputeAABB(out AABB box, ref xf, i);
                    // shapes carry a small skin radius; leave it out so a 1x1 box reads as 1x1
                    float skin = f.Shape.ShapeType == ShapeType.Polygon || f.Shape.ShapeType == ShapeType.Edge ||
                                 f.Shape.ShapeType == ShapeType.Chain ? f.Shape.Radius : 0f;
                    // The skin widens the box on both sides: with a skin of 0.01, a unit box reads
                    // from -0.51 to 0.51, and taking it off gives -0.5 to 0.5.
                    min = Vector2.Min(min, new Vector2(box.LowerBound.X + skin, box.LowerBound.Y + skin));
                    max = Vector2.Max(max, new Vector2(box.UpperBound.X - skin, box.UpperBound.Y - skin));
                    any = true;
                }
        }
        var z = c.transform != null ? c.transform.position.Z : 0f;
        if (!any)
        {
            var p = c.transform != null ? c.transform.position : Vector3.Zero;
            return new Rendering.Bounds(p, Vector3.Zero);
        }
        // 2D shapes span every depth, so overlap tests between colliders (and with renderers) ignore z
        var b = new Rendering.Bounds();
        // An object at z 5 gets -9995 to 10005, so the centre stays at its own depth.
        b.SetMinMax(new Vector3(min, z - DepthExtent), new Vector3(max, z + DepthExtent));
        return b;
    }

    private const float DepthExtent = 10000f;

    internal static AVec A(Vector2 v) => new(v.X, v.Y);
}
