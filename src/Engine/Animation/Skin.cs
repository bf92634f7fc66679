namespace Engine.Animation;

/// <summary>A named set of attachments a skeleton can wear, each keyed by slot and attachment name.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), RegionAttachment> _attachments = [];

    public Skin(string name) => Name = name ?? string.Empty;

    public string Name { get; }
    public int AttachmentCount => _attachments.Count;

    public void SetAttachment(int slotIndex, string name, RegionAttachment attachment)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        _attachments[(slotIndex, name ?? string.Empty)] = attachment;
    }

    public RegionAttachment? GetAttachment(int slotIndex, string? name) =>
        name != null && _attachments.TryGetValue((slotIndex, name), out var a) ? a : null;
}
