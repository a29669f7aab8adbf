/*
 * Keeps attachments in one dictionary under the pair of slot index and name, so one name can stand
 * for different shapes in different slots.
 */
namespace Mossden.Engine.Animations;

/// <summary>A named set of attachments keyed by slot and attachment name.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int slot, string name), Attachment> _attachments = new();

    public Skin(string name) { this.Name = name; }

    public string Name { get; }

    /// <summary>
    /// Adding under a pair already present replaces the earlier attachment.
    /// </summary>
    public void AddAttachment(int slotIndex, string attachmentName, Attachment attachment) =>
        _attachments[(slotIndex, attachmentName)] = attachment;

    /// <summary>
    /// A null name returns null before the lookup, as does an unknown pair.
    /// </summary>
    public Attachment GetAttachment(int slotIndex, string attachmentName) =>
        attachmentName != null && _attachments.TryGetValue((slotIndex, attachmentName), out var a) ? a : null;

    public IEnumerable<(int slotIndex, string name, Attachment attachment)> Attachments
    {
        get { foreach (var kv in _attachments) yield return (kv.Key.slot, kv.Key.name, kv.Value); }
    }

    public override string ToString() => Name;
}
