using Mossden.Engine.Core;

namespace Mossden.Engine.Animations;

/// <summary>Setup of one slot: its bone and the attachment it shows at rest.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        this.Index = index; this.Name = name; this.Bone = bone;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    public string AttachmentName;
    public Color Color = Color.white;

    public override string ToString() => Name;
}
