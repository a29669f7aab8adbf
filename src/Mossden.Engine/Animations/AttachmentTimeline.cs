namespace Mossden.Engine.Animations;

/// <summary>Attachment changes of one slot over time (a null name empties the slot).</summary>
public sealed class AttachmentTimeline
{
    public AttachmentTimeline(int slotIndex) { SlotIndex = slotIndex; }

    public int SlotIndex { get; }
    public List<(float time, string attachmentName)> Keys { get; } = new();

    public AttachmentTimeline Key(float time, string attachmentName)
    {
        int i = Keys.Count;
        while (i > 0 && Keys[i - 1].time > time) i--;
        Keys.Insert(i, (time, attachmentName));
        return this;
    }

    /// <summary>Whether any key lies at or before the time, and the name it sets.</summary>
    public bool TrySample(float time, out string attachmentName)
    {
        attachmentName = null;
        bool found = false;
        foreach (var k in Keys)
        {
            if (k.time > time) break;
            attachmentName = k.attachmentName;
            found = true;
        }
        return found;
    }
}
