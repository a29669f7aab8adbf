using System.Numerics;
using System.Runtime.InteropServices;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.Animations;

/// <summary>
/// Plays a rig on an object: holds its <see cref="Skeleton"/> and <see cref="AnimationState"/>, steps the state
/// with scaled frame time every frame and poses the skeleton. Set <see cref="skeletonDataAsset"/> (and optionally
/// <see cref="initialSkinName"/>, <see cref="AnimationName"/> and <see cref="loop"/>) and call
/// <see cref="Initialize"/>, or let the first use of the skeleton or state do it.
/// It is its own renderer: sorting layer, order and z place it among sprites; its parts are drawn by code.
/// </summary>
public class SkeletonAnimation : Renderer
{
    private List<DrawVertex> _buffer = new();
    private Skeleton _skeleton;
    private AnimationState _state;
    private SkeletonDataAsset _builtFrom;

    /// <summary>The rig; call <see cref="Initialize"/> with true after changing it on a live component.</summary>
    public SkeletonDataAsset skeletonDataAsset;
    public string initialSkinName;
    /// <summary>Animation set on track 0 when the component initialises.</summary>
    public string AnimationName;
    public bool loop = true;
    /// <summary>Speed of this skeleton's animations (times the state's own time scale).</summary>
    public float timeScale = 1f;
    /// <summary>Steps with unscaled time when true.</summary>
    public bool unscaledTime;

    /// <summary>Raised after the state has been stepped and applied, before the world transform is computed.</summary>
    public event Action<SkeletonAnimation> UpdateLocal;
    /// <summary>Raised whenever the component builds a new skeleton and state.</summary>
    public event Action<SkeletonAnimation> OnRebuild;

    public bool valid => _skeleton != null;

    public Skeleton skeleton { get { EnsureInitialized(); return _skeleton; } }
    public Skeleton Skeleton => skeleton;
    public AnimationState state { get { EnsureInitialized(); return _state; } }
    public AnimationState AnimationState => state;

    /// <summary>Sets the rig from a resource path (see <see cref="RigLibrary"/>) and rebuilds; false when no rig answers the path.</summary>
    public bool Load(string path)
    {
        var asset = SkeletonDataAsset.Load(path);
        if (asset == null) return false;
        skeletonDataAsset = asset;
        Initialize(true);
        return true;
    }

    /// <summary>Builds the skeleton and animation state from the asset (again when <paramref name="overwrite"/> or the asset changed).</summary>
    public void Initialize(bool overwrite)
    {
        if (valid && !overwrite && _builtFrom == skeletonDataAsset) return;
        _skeleton = null;
        _state = null;
        _builtFrom = skeletonDataAsset;
        if (skeletonDataAsset == null) return;
        var data = skeletonDataAsset.GetSkeletonData(false);
        _skeleton = new Skeleton(data);
        if (!string.IsNullOrEmpty(initialSkinName) && data.FindSkin(initialSkinName) != null) _skeleton.SetSkin(initialSkinName);
        _skeleton.SetSlotsToSetupPose();
        _state = new AnimationState(skeletonDataAsset.GetAnimationStateData());
        if (!string.IsNullOrEmpty(AnimationName)) _state.SetAnimation(0, AnimationName, loop);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
        OnRebuild?.Invoke(this);
    }

    /// <summary>Drops every track and queued animation; the pose is kept.</summary>
    public void ClearState() => _state?.ClearTracks();

    /// <summary>A copy made by Instantiate builds its own skeleton and state; listeners stay with the original.</summary>
    internal override void ResetForClone()
    {
        base.ResetForClone();
        _skeleton = null;
        _state = null;
        _builtFrom = null;
        _buffer = new List<DrawVertex>();
        UpdateLocal = null;
        OnRebuild = null;
    }

    private void EnsureInitialized()
    {
        if (_skeleton == null || _builtFrom != skeletonDataAsset) Initialize(true);
    }

    protected internal override void Awake()
    {
        if (skeletonDataAsset != null) EnsureInitialized();
    }

    /// <summary>World box of the shown parts; empty at the object's position without a skeleton.</summary>
    public override Bounds bounds
    {
        get
        {
            var p = transform.position;
            if (skeletonDataAsset == null) return new Bounds(p, Vector3.Zero);
            EnsureInitialized();
            if (!valid || !_skeleton.GetBounds(out var mn, out var mx)) return new Bounds(p, Vector3.Zero);
            var m = RenderContext.To2D(transform.localToWorldMatrix);
            var a = Vector2.Transform(mn, m);
            var b = Vector2.Transform(new Vector2(mx.X, mn.Y), m);
            var c = Vector2.Transform(mx, m);
            var d = Vector2.Transform(new Vector2(mn.X, mx.Y), m);
            var bb = new Bounds();
            bb.SetMinMax(new Vector3(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), p.Z),
                new Vector3(Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)), p.Z));
            return bb;
        }
    }

    protected internal override void Render(in RenderContext ctx)
    {
        if (!valid) return;
        var objectToDevice = RenderContext.To2D(transform.localToWorldMatrix) * ctx.worldToDevice;
        _buffer.Clear();
        var tint = _skeleton.Color;
        foreach (var slot in _skeleton.Slots)
        {
            var att = slot.Attachment;
            if (att == null) continue;
            var attToDevice = Matrix3x2.CreateScale(att.Scale) * Matrix3x2.CreateRotation(att.Rotation * Mathf.Deg2Rad) *
                              Matrix3x2.CreateTranslation(att.Offset) * slot.Bone.WorldTransform * objectToDevice;
            var slotTint = tint * slot.Color;
            foreach (var part in att.Parts) ShapeTessellator.Add(_buffer, part, attToDevice, slotTint);
        }
        if (_buffer.Count == 0) return;
        var mn = new Vector2(float.MaxValue);
        var mx = new Vector2(float.MinValue);
        foreach (var v in _buffer) { mn = Vector2.Min(mn, v.position); mx = Vector2.Max(mx, v.position); }
        if (ctx.Culled(mn.X, mn.Y, mx.X, mx.Y)) return;
        ctx.device.DrawTriangles(Texture2D.whiteTexture, CollectionsMarshal.AsSpan(_buffer));
        isVisible = true;
    }

    protected internal override void Update()
    {
        if (skeletonDataAsset == null) return;
        EnsureInitialized();
        if (!valid) return;
        Step(unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
    }

    /// <summary>Advances the animation by a time and poses the skeleton (the frame loop calls this each frame).</summary>
    public void Step(float deltaTime)
    {
        if (!valid) return;
        _state.Update(deltaTime * timeScale);
        _state.Apply(_skeleton);
        UpdateLocal?.Invoke(this);
        _skeleton.UpdateWorldTransform();
    }
}
