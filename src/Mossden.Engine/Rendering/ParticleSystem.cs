using System.Numerics;
using System.Runtime.InteropServices;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Emits and draws simple particles: a rate over time and bursts per cycle, random lifetime, speed and size in
/// ranges, size and colour changing over each particle's life, gravity. Particles live in a fixed pool of
/// <see cref="maxParticles"/> slots, reused as they die. With <see cref="playOnAwake"/> it starts on its first frame
/// after being enabled (so hiding and showing the object restarts it). Child systems follow Play, Stop and IsAlive by default.
/// </summary>
public class ParticleSystem : Renderer
{
    private struct Particle
    {
        public Vector2 position, velocity;
        public float age, lifetime, size, rotation, spin;
        public Color color;
    }

    private Particle[] _pool = Array.Empty<Particle>();
    private int _count;
    private float _time;          // time in the current cycle
    private float _emitCarry;     // fractional particles owed by the rate
    private int _nextBurst;
    private bool _playing, _paused, _emitting;
    private bool _autoPlayPending;
    private static readonly Random Dice = new(20261226); // own dice: effects must not shift the game's random draws // play-on-awake waits for the first frame, so settings made after AddComponent count
    private List<DrawVertex> _buffer = new();

    // main
    public float duration = 1f;
    public bool loop = true;
    public bool playOnAwake = true;
    public Vector2 startLifetime = new(1f, 1f);
    public Vector2 startSpeed = new(1f, 2f);
    public Vector2 startSize = new(0.1f, 0.2f);
    public Color startColor = Color.white;
    /// <summary>Multiplies the start colour at the end of a particle's life (linear from white at birth).</summary>
    public Color endColor = new(1f, 1f, 1f, 0f);
    /// <summary>Size factor at the end of a particle's life (1 at birth).</summary>
    public float endSize = 1f;
    /// <summary>Degrees per second, picked between -spin and +spin.</summary>
    public float startSpin;
    /// <summary>Times <see cref="Physics.Physics2D.gravity"/>.</summary>
    public float gravityModifier;
    public int maxParticles = 200;
    /// <summary>
    /// False (the default): particles live in the object's space and move with it (an effect carried along with a
    /// scrolling world). True: they stay where they were born when the object moves.
    /// </summary>
    public bool worldSpace;
    public bool unscaledTime;

    // emission
    public float rateOverTime = 10f;
    public List<ParticleSystemBurst> bursts = new();

    // shape
    public ParticleSystemShapeType shape = ParticleSystemShapeType.Cone;
    public Vector2 direction = Vector2.UnitY;
    public float shapeAngle = 25f;
    public float shapeRadius = 0.1f;
    public Vector2 boxSize = Vector2.One;
    public ParticleSystemLook look = ParticleSystemLook.Circle;

    public bool isPlaying => _playing && !_paused;
    public bool isPaused => _paused;
    public bool isStopped => !_playing && _count == 0;
    public bool isEmitting => _emitting;
    public int particleCount => _count;
    /// <summary>Time into the current cycle.</summary>
    public float time => _time;

    /// <summary>Starts emitting from the beginning of a cycle (resumes when paused).</summary>
    public void Play(bool withChildren = true)
    {
        _autoPlayPending = false;
        if (_paused && _playing) _paused = false;
        else
        {
            _playing = true;
            _paused = false;
            _emitting = true;
            _time = 0f;
            _emitCarry = 0f;
            _nextBurst = 0;
            bursts.Sort((a, b) => a.time.CompareTo(b.time));
        }
        if (!withChildren) return;
        var children = Children(true);
        foreach (var c in children) if (c != this) c.Play(false);
        ReturnChildren(children);
    }

    /// <summary>Stops emitting; living particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        _autoPlayPending = false;
        _emitting = false;
        _playing = false;
        _paused = false;
        if (clear) _count = 0;
        if (!withChildren) return;
        var children = Children(true);
        foreach (var c in children) if (c != this) c.Stop(false, clear);
        ReturnChildren(children);
    }

    public void Pause(bool withChildren = true)
    {
        if (_playing || _count > 0) _paused = true;
        if (!withChildren) return;
        var children = Children(true);
        foreach (var c in children) if (c != this) c.Pause(false);
        ReturnChildren(children);
    }

    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (!withChildren) return;
        var children = Children(true);
        foreach (var c in children) if (c != this) c.Clear(false);
        ReturnChildren(children);
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>True while emitting or while any particle lives (in child systems too by default).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_emitting || _count > 0) return true;
        if (!withChildren) return false;
        var children = Children(false);
        bool alive = false;
        foreach (var c in children)
            if (c != this && (c._emitting || c._count > 0)) { alive = true; break; }
        ReturnChildren(children);
        return alive;
    }

    /// <summary>Advances the simulation by a time (the frame loop calls this every frame).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f || _paused) return;
        EnsurePool();
        if (_emitting)
        {
            _time += dt;
            while (_nextBurst < bursts.Count && bursts[_nextBurst].time <= _time)
            {
                for (int i = 0; i < bursts[_nextBurst].count; i++) Spawn();
                _nextBurst++;
            }
            _emitCarry += rateOverTime * dt;
            while (_emitCarry >= 1f) { _emitCarry -= 1f; Spawn(); }
            if (_time >= duration)
            {
                if (loop) { _time -= duration; _nextBurst = 0; FireBurstsUpTo(_time); }
                else { _emitting = false; _playing = false; }
            }
        }
        var g = Physics.Physics2D.gravity * gravityModifier;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _pool[i] = _pool[--_count]; // the slot is reused by the next particle
                continue;
            }
            p.velocity += g * dt;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
            i++;
        }
    }

    private void FireBurstsUpTo(float t)
    {
        while (_nextBurst < bursts.Count && bursts[_nextBurst].time <= t)
        {
            for (int i = 0; i < bursts[_nextBurst].count; i++) Spawn();
            _nextBurst++;
        }
    }

    private void EnsurePool()
    {
        int n = Math.Max(1, maxParticles);
        if (_pool.Length != n)
        {
            var bigger = new Particle[n];
            Array.Copy(_pool, bigger, Math.Min(_count, n));
            _count = Math.Min(_count, n);
            _pool = bigger;
        }
    }

    private void Spawn()
    {
        if (_count >= _pool.Length) return;
        var dir = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.UnitY;
        Vector2 pos = Vector2.Zero;
        switch (shape)
        {
            case ParticleSystemShapeType.Cone:
                {
                    float a = R(-shapeAngle, shapeAngle) * Mathf.Deg2Rad;
                    dir = Vector2.Transform(dir, Matrix3x2.CreateRotation(a));
                    pos = dir * R(0f, shapeRadius);
                    break;
                }
            case ParticleSystemShapeType.Circle:
                {
                    float a = R(0f, MathF.Tau);
                    dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    pos = dir * R(0f, shapeRadius);
                    break;
                }
            default:
                pos = new Vector2(R(-0.5f, 0.5f) * boxSize.X, R(-0.5f, 0.5f) * boxSize.Y);
                break;
        }
        var vel = dir * R(startSpeed.X, startSpeed.Y);
        if (worldSpace && transform != null)
        {
            var m = RenderContext.To2D(transform.localToWorldMatrix);
            pos = Vector2.Transform(pos, m);
            vel = Vector2.TransformNormal(vel, m);
        }
        _pool[_count++] = new Particle
        {
            position = pos, velocity = vel, age = 0f,
            lifetime = Math.Max(0.01f, R(startLifetime.X, startLifetime.Y)),
            size = R(startSize.X, startSize.Y),
            rotation = R(0f, 360f),
            spin = R(-startSpin, startSpin),
            color = startColor,
        };
    }

    private static float R(float min, float max) => min + (float)Dice.NextDouble() * (max - min);

    // Effect pools play, stop and test their systems every frame: the walk over the children makes no arrays.
    private static readonly Stack<List<ParticleSystem>> childLists = new();

    private List<ParticleSystem> Children(bool includeInactive)
    {
        var list = childLists.Count > 0 ? childLists.Pop() : new List<ParticleSystem>();
        gameObject?.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    private static void ReturnChildren(List<ParticleSystem> list)
    {
        list.Clear();
        childLists.Push(list);
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _pool = Array.Empty<Particle>();
        _count = 0;
        _playing = _paused = _emitting = _autoPlayPending = false;
        _buffer = new List<DrawVertex>();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        _count = 0;
        _playing = _emitting = _paused = false;
        _autoPlayPending = true;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop(false, clear: true);
    }

    protected internal override void Update()
    {
        if (_autoPlayPending)
        {
            _autoPlayPending = false;
            if (playOnAwake) Play(false);
        }
        Simulate(unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
    }

    public override Bounds bounds
    {
        get
        {
            var p = transform.position;
            if (_count == 0) return new Bounds(p, Vector3.Zero);
            var m = worldSpace ? Matrix3x2.Identity : RenderContext.To2D(transform.localToWorldMatrix);
            var mn = new Vector2(float.MaxValue);
            var mx = new Vector2(float.MinValue);
            for (int i = 0; i < _count; i++)
            {
                var q = Vector2.Transform(_pool[i].position, m);
                // The size a particle has now, grown or shrunk over its life as it is drawn.
                float t = _pool[i].age / _pool[i].lifetime;
                var r = new Vector2(_pool[i].size * (1f + (endSize - 1f) * t) / 2f);
                mn = Vector2.Min(mn, q - r);
                mx = Vector2.Max(mx, q + r);
            }
            var b = new Bounds();
            b.SetMinMax(new Vector3(mn, p.Z), new Vector3(mx, p.Z));
            return b;
        }
    }

    protected internal override void Render(in RenderContext ctx)
    {
        if (_count == 0) return;
        var toDevice = worldSpace ? ctx.worldToDevice : RenderContext.To2D(transform.localToWorldMatrix) * ctx.worldToDevice;
        float unit = new Vector2(toDevice.M11, toDevice.M12).Length();
        _buffer.Clear();
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            float t = p.age / p.lifetime;
            var tint = Color.LerpUnclamped(Color.white, endColor, t);
            var c = p.color * tint;
            if (c.a <= 0.001f) continue;
            float size = p.size * (1f + (endSize - 1f) * t) * unit;
            var centre = Vector2.Transform(p.position, toDevice);
            float h = size / 2f;
            switch (look)
            {
                case ParticleSystemLook.Square:
                    {
                        var rot = Matrix3x2.CreateRotation(p.rotation * Mathf.Deg2Rad);
                        Vector2 R(float x, float y) => centre + Vector2.Transform(new Vector2(x, y), rot);
                        ShapeTessellator.Quad(_buffer, R(-h, -h), R(h, -h), R(h, h), R(-h, h), c);
                        break;
                    }
                case ParticleSystemLook.Star:
                    {
                        float a0 = p.rotation * Mathf.Deg2Rad;
                        for (int k = 0; k < 5; k++)
                        {
                            float a = a0 + k * MathF.Tau / 5f;
                            var tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * h;
                            var l = centre + new Vector2(MathF.Cos(a - 0.63f), MathF.Sin(a - 0.63f)) * h * 0.42f;
                            var r = centre + new Vector2(MathF.Cos(a + 0.63f), MathF.Sin(a + 0.63f)) * h * 0.42f;
                            ShapeTessellator.Tri(_buffer, l, tip, r, c);
                            ShapeTessellator.Tri(_buffer, centre, l, r, c);
                        }
                        break;
                    }
                default:
                    ShapeTessellator.Disc(_buffer, centre, h, c);
                    break;
            }
        }
        if (_buffer.Count == 0) return;
        ctx.device.DrawTriangles(Texture2D.whiteTexture, CollectionsMarshal.AsSpan(_buffer));
        isVisible = true;
    }
}
