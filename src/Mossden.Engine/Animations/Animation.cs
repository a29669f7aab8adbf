/*
 * Holds one animation's bone, attachment and event tracks and writes its pose onto a skeleton.
 * Bone and Slot find or create the timeline for an index, which the caller then fills with keys.
 * AnimationState calls Apply after resetting the bones, and during a mix applies the outgoing
 * animation fully before blending this one over it; it reads Events itself to fire them.
 */
namespace Mossden.Engine.Animations;

/// <summary>A named, timed set of keyframes posing a skeleton, with events.</summary>
public sealed class Animation
{
    public Animation(string name, float duration)
    {
        Name = name;
        Duration = duration < 0f ? 0f : duration;
    }

    public string Name { get; }
    /// <summary>Seconds.</summary>
    public float Duration { get; set; }
    public List<BoneTimeline> BoneTimelines { get; } = new();
    public List<AttachmentTimeline> AttachmentTimelines { get; } = new();
    /// <summary>Events in time order.</summary>
    public List<Event> Events { get; } = new();

    /// <summary>The bone's timeline, made when missing.</summary>
    public BoneTimeline Bone(BoneData bone)
    {
        foreach (var t in BoneTimelines) if (t.BoneIndex == bone.Index) return t;
        var made = new BoneTimeline(bone.Index);
        BoneTimelines.Add(made);
        return made;
    }

    public AttachmentTimeline Slot(SlotData slot)
    {
        foreach (var t in AttachmentTimelines) if (t.SlotIndex == slot.Index) return t;
        var made = new AttachmentTimeline(slot.Index);
        AttachmentTimelines.Add(made);
        return made;
    }

    public Animation AddEvent(EventData data, float time)
    {
        // Searching back from the end keeps time order and puts an event after those already at
        // the same time.
        int i = Events.Count;
        while (i > 0 && Events[i - 1].Time > time) i--;
        Events.Insert(i, new Event(data, time));
        return this;
    }

    /// <summary>Poses the skeleton at an animation time, blended over the current pose by alpha (1 = fully).</summary>
    public void Apply(Skeleton skeleton, float time, float alpha)
    {
        foreach (var tl in BoneTimelines)
        {
            if (tl.BoneIndex >= skeleton.Bones.Count) continue;
            var bone = skeleton.Bones[tl.BoneIndex];
            var d = bone.Data;
            var k = tl.Sample(time);
            // Keys are offsets from the setup pose. With setup 10, key 5, current 11 and alpha
            // 0.5, the target is 15 and X becomes 13.
            bone.X += (d.X + k.X - bone.X) * alpha;
            bone.Y += (d.Y + k.Y - bone.Y) * alpha;
            bone.Rotation += (d.Rotation + k.Rotation - bone.Rotation) * alpha;
            bone.ScaleX += (d.ScaleX * k.ScaleX - bone.ScaleX) * alpha;
            bone.ScaleY += (d.ScaleY * k.ScaleY - bone.ScaleY) * alpha;
        }
        // Attachments can't be blended, so they switch once the mix is half done.
        if (alpha < 0.5f) return;
        foreach (var tl in AttachmentTimelines)
        {
            if (tl.SlotIndex >= skeleton.Slots.Count) continue;
            if (tl.TrySample(time, out var name))
            {
                var slot = skeleton.Slots[tl.SlotIndex];
                // A null name empties the slot, while a time before the first key leaves the slot
                // as it was.
                slot.Attachment = name == null ? null : skeleton.GetAttachment(tl.SlotIndex, name);
            }
        }
    }

    public override string ToString() => Name;
}
