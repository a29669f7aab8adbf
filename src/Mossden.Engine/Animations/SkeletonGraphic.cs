using System.Numerics;
using System.Runtime.InteropServices;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Engine.Animations;

/// <summary>
/// A rig drawn as a UI element: it draws in its canvas's hierarchy order (so panels above and below it
/// in the canvas stay above and below), clips with the masks around it and catches taps on its rectangle.
/// The rig's units are scaled by <see cref="unitsPerRigUnit"/> into the element's local space; the
/// rig's origin sits at the rectangle's centre offset by <see cref="rigOffset"/>.
/// </summary>
public class SkeletonGraphic : Graphic
{
    private List<DrawVertex> _buffer = new();
    private Skeleton _skeleton;
    private AnimationState _state;
    private SkeletonDataAsset _builtFrom;

    public SkeletonDataAsset skeletonDataAsset;
    /// <summary>Animation set on track 0 when the rig is (re)built.</summary>
    public string startingAnimation;
    public bool startingLoop = true;
    public float timeScale = 1f;
    public bool unscaledTime;
    /// <summary>UI units per rig unit.</summary>
    public float unitsPerRigUnit = 100f;
    /// <summary>Where the rig's origin sits, from the rectangle's centre, in UI units.</summary>
    public Vector2 rigOffset;

    public bool valid => _skeleton != null;
    public Skeleton skeleton { get { EnsureInitialized(); return _skeleton; } }
    public Skeleton Skeleton => skeleton;
    public AnimationState state { get { EnsureInitialized(); return _state; } }
    public AnimationState AnimationState => state;

    /// <summary>Sets the rig from a resource path and rebuilds; false when no rig answers the path.</summary>
    public bool Load(string path)
    {
        var asset = SkeletonDataAsset.Load(path);
        if (asset == null) return false;
        skeletonDataAsset = asset;
        Initialize(true);
        return true;
    }

    /// <summary>Builds the skeleton and its animation state from the asset (again when asked or when the asset changed).</summary>
    public void Initialize(bool overwrite)
    {
        if (valid && !overwrite && _builtFrom == skeletonDataAsset) return;
        _skeleton = null;
        _state = null;
        _builtFrom = skeletonDataAsset;
        if (skeletonDataAsset == null) return;
        _skeleton = new Skeleton(skeletonDataAsset.GetSkeletonData(false));
        _skeleton.SetSlotsToSetupPose();
        _state = new AnimationState(skeletonDataAsset.GetAnimationStateData());
        if (!string.IsNullOrEmpty(startingAnimation) && skeletonDataAsset.skeletonData.FindAnimation(startingAnimation) != null)
            _state.SetAnimation(0, startingAnimation, startingLoop);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }

    private void EnsureInitialized()
    {
        if (_skeleton == null || _builtFrom != skeletonDataAsset) Initialize(true);
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        _skeleton = null;
        _state = null;
        _builtFrom = null;
        _buffer = new List<DrawVertex>();
    }

    protected internal override void Update()
    {
        if (skeletonDataAsset == null) return;
        EnsureInitialized();
        Step(unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
    }

    /// <summary>Advances the animation and poses the skeleton.</summary>
    public void Step(float deltaTime)
    {
        if (!valid) return;
        _state.Update(deltaTime * timeScale);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }

    protected internal override void Draw(in UIDrawContext ctx)
    {
        if (!valid) return;
        var r = rectTransform.rect;
        var rigToLocal = Matrix3x2.CreateScale(unitsPerRigUnit) * Matrix3x2.CreateTranslation(r.center + rigOffset);
        var objectToDevice = rigToLocal * ctx.LocalToDevice(transform);
        _buffer.Clear();
        var tint = DrawColor(ctx) * _skeleton.Color;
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
        ctx.device.DrawTriangles(Texture2D.whiteTexture, CollectionsMarshal.AsSpan(_buffer));
    }
}
