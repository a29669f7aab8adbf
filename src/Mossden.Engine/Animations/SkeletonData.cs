namespace Mossden.Engine.Animations;

/// <summary>
/// Everything one rig defines: bones, slots (in draw order, back to front), skins, animations and events.
/// Shared by every skeleton made from it.
/// </summary>
public sealed class SkeletonData
{
    public SkeletonData(string name)
    {
        Name = name;
        DefaultSkin = new Skin("default");
        Skins.Add(DefaultSkin);
    }

    public string Name { get; }
    public List<BoneData> Bones { get; } = new();
    public List<SlotData> Slots { get; } = new();
    public List<Skin> Skins { get; } = new();
    /// <summary>Attachments every skin falls back to.</summary>
    public Skin DefaultSkin { get; }
    public List<Animation> Animations { get; } = new();
    public List<EventData> Events { get; } = new();
    /// <summary>Skin a new skeleton starts with; none means the default skin only.</summary>
    public string InitialSkinName { get; set; }
    /// <summary>Default mix, seconds, between any two animations.</summary>
    public float DefaultMix { get; set; }

    /// <summary>
    /// Makes an animation a rig does not list yet, by its name (for rigs that derive motion from name words);
    /// a result is kept. Null leaves unknown names unknown.
    /// </summary>
    public Func<SkeletonData, string, Animation> AnimationFactory { get; set; }

    public BoneData AddBone(string name, BoneData parent = null, float x = 0f, float y = 0f, float rotation = 0f)
    {
        var b = new BoneData(Bones.Count, name, parent) { X = x, Y = y, Rotation = rotation };
        Bones.Add(b);
        return b;
    }

    public SlotData AddSlot(string name, BoneData bone, string attachmentName = null)
    {
        var s = new SlotData(Slots.Count, name, bone) { AttachmentName = attachmentName };
        Slots.Add(s);
        return s;
    }

    public Skin AddSkin(string name)
    {
        var s = FindSkin(name);
        if (s != null) return s;
        s = new Skin(name);
        Skins.Add(s);
        return s;
    }

    public Animation AddAnimation(string name, float duration)
    {
        var a = new Animation(name, duration);
        Animations.RemoveAll(x => x.Name == name);
        Animations.Add(a);
        return a;
    }

    public EventData AddEvent(string name)
    {
        var e = FindEvent(name) ?? new EventData(name);
        if (!Events.Contains(e)) Events.Add(e);
        return e;
    }

    public BoneData FindBone(string name) => Bones.Find(b => b.Name == name);
    public SlotData FindSlot(string name) => Slots.Find(s => s.Name == name);
    public int FindSlotIndex(string name) => Slots.FindIndex(s => s.Name == name);
    public Skin FindSkin(string name) => name == null ? null : Skins.Find(s => s.Name == name);
    public EventData FindEvent(string name) => Events.Find(e => e.Name == name);

    /// <summary>The animation of that name; null when the rig has none.</summary>
    public Animation FindAnimation(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        foreach (var a in Animations) if (a.Name == name) return a;
        if (AnimationFactory == null) return null;
        var made = AnimationFactory(this, name);
        if (made != null) Animations.Add(made);
        return made;
    }

    public override string ToString() => Name;
}
