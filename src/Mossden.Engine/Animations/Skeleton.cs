using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Animations;

/// <summary>One posed instance of a rig: bone poses, slot attachments, skin and flips.</summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        foreach (var bd in data.Bones)
            Bones.Add(new Bone(bd, bd.Parent == null ? null : Bones[bd.Parent.Index]));
        foreach (var sd in data.Slots)
            Slots.Add(new Slot(sd, Bones[sd.Bone.Index]));
        var initial = data.FindSkin(data.InitialSkinName);
        if (initial != null) Skin = initial;
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public List<Bone> Bones { get; } = new();
    /// <summary>Slots in draw order, back to front.</summary>
    public List<Slot> Slots { get; } = new();
    /// <summary>The current skin; null means the default skin only.</summary>
    public Skin Skin { get; private set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public Color Color = Color.white;
    public Bone RootBone => Bones.Count > 0 ? Bones[0] : null;

    public Bone FindBone(string name) => Bones.Find(b => b.Data.Name == name);
    public Slot FindSlot(string name) => Slots.Find(s => s.Data.Name == name);
    public int FindSlotIndex(string name) => Slots.FindIndex(s => s.Data.Name == name);

    /// <summary>
    /// Changes the skin by name. Slots that showed an attachment of the old skin show the new skin's attachment of
    /// the same name (or nothing when it has none); empty slots show the new skin's setup attachment when it has one.
    /// An unknown name changes nothing and logs a warning.
    /// </summary>
    public void SetSkin(string skinName)
    {
        var skin = Data.FindSkin(skinName);
        if (skin == null)
        {
            Log.Warning("[Skeleton] Skin not found: '" + skinName + "' in '" + Data.Name + "'");
            return;
        }
        SetSkin(skin);
    }

    public void SetSkin(Skin newSkin)
    {
        if (newSkin == Skin) return;
        if (newSkin != null)
        {
            foreach (var slot in Slots)
            {
                int i = slot.Data.Index;
                var current = slot.Attachment;
                if (current != null)
                {
                    if (Skin == null || Skin.GetAttachment(i, current.Name) != current) continue;
                    slot.Attachment = newSkin.GetAttachment(i, current.Name) ?? Data.DefaultSkin.GetAttachment(i, current.Name);
                }
                else if (slot.Data.AttachmentName != null)
                {
                    // an empty slot whose setup part the new skin has shows it (antennae come back with their skin)
                    var a = newSkin.GetAttachment(i, slot.Data.AttachmentName);
                    if (a != null) slot.Attachment = a;
                }
            }
        }
        Skin = newSkin;
    }

    /// <summary>The attachment of that name for a slot: from the current skin, else the default skin; null when none.</summary>
    public Attachment GetAttachment(string slotName, string attachmentName)
    {
        int i = Data.FindSlotIndex(slotName);
        return i < 0 ? null : GetAttachment(i, attachmentName);
    }

    public Attachment GetAttachment(int slotIndex, string attachmentName)
    {
        if (attachmentName == null) return null;
        return Skin?.GetAttachment(slotIndex, attachmentName) ?? Data.DefaultSkin.GetAttachment(slotIndex, attachmentName);
    }

    /// <summary>
    /// Shows an attachment in a slot by names; a null name empties the slot. An unknown slot changes nothing; an
    /// attachment the rig lacks empties the slot. Both log a warning.
    /// </summary>
    public void SetAttachment(string slotName, string attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot == null)
        {
            Log.Warning("[Skeleton] Slot not found: '" + slotName + "' in '" + Data.Name + "'");
            return;
        }
        if (attachmentName == null) { slot.Attachment = null; return; }
        var a = GetAttachment(slot.Data.Index, attachmentName);
        if (a == null)
            Log.Warning("[Skeleton] Attachment not found: '" + attachmentName + "' for slot '" + slotName + "'");
        slot.Attachment = a;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in Bones) b.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var s in Slots)
        {
            s.Color = s.Data.Color;
            s.Attachment = GetAttachment(s.Data.Index, s.Data.AttachmentName);
        }
    }

    /// <summary>Recomputes every bone's skeleton-space transform from the current pose and flips.</summary>
    public void UpdateWorldTransform()
    {
        var flip = Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
        foreach (var b in Bones)
        {
            var local = b.LocalTransform();
            b.WorldTransform = b.Parent == null ? local * flip : local * b.Parent.WorldTransform;
        }
    }

    /// <summary>Skeleton-space transform of one shape part of an attachment shown in a slot.</summary>
    public static Matrix3x2 PartTransform(Slot slot, Attachment att, ShapePart part) =>
        Matrix3x2.CreateScale(part.Size) * Matrix3x2.CreateRotation(part.Rotation * Mathf.Deg2Rad) *
        Matrix3x2.CreateTranslation(part.Offset) *
        Matrix3x2.CreateScale(att.Scale) * Matrix3x2.CreateRotation(att.Rotation * Mathf.Deg2Rad) *
        Matrix3x2.CreateTranslation(att.Offset) * slot.Bone.WorldTransform;

    /// <summary>Axis-aligned box around every shown part in skeleton space; false when nothing is shown.</summary>
    public bool GetBounds(out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        bool any = false;
        foreach (var slot in Slots)
        {
            var att = slot.Attachment;
            if (att == null) continue;
            foreach (var part in att.Parts)
            {
                var m = PartTransform(slot, att, part);
                if (part.Kind == ShapeKind.Polygon && part.Points != null)
                {
                    // polygon points are in part space before its size scale
                    var pm = Matrix3x2.CreateRotation(part.Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(part.Offset) *
                             Matrix3x2.CreateScale(att.Scale) * Matrix3x2.CreateRotation(att.Rotation * Mathf.Deg2Rad) *
                             Matrix3x2.CreateTranslation(att.Offset) * slot.Bone.WorldTransform;
                    foreach (var p in part.Points) Grow(Vector2.Transform(p, pm), ref min, ref max);
                }
                else
                {
                    Grow(Vector2.Transform(new Vector2(-0.5f, -0.5f), m), ref min, ref max);
                    Grow(Vector2.Transform(new Vector2(0.5f, -0.5f), m), ref min, ref max);
                    Grow(Vector2.Transform(new Vector2(0.5f, 0.5f), m), ref min, ref max);
                    Grow(Vector2.Transform(new Vector2(-0.5f, 0.5f), m), ref min, ref max);
                }
                any = true;
            }
        }
        if (!any) { min = max = Vector2.Zero; }
        return any;
    }

    private static void Grow(Vector2 p, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    public override string ToString() => Data.Name;
}
