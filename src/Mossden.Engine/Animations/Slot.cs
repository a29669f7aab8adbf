using Mossden.Engine.Core;

namespace Mossden.Engine.Animations;

/// <summary>The current state of one slot: the attachment it shows and its tint.</summary>
public sealed class Slot
{
    public Slot(SlotData data, Bone bone)
    {
        Data = data; Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    /// <summary>What the slot shows; null shows nothing.</summary>
    public Attachment Attachment { get; set; }
    public Color Color;

    public override string ToString() => Data.Name;
}
