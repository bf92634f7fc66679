namespace Engine.Animation;

/// <summary>A posed slot: its colour and the attachment it shows now (by name, looked up in the worn skin).</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        Skeleton = skeleton;
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public Skeleton Skeleton { get; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Null when the name is none or neither the worn skin nor the default skin has it.</summary>
    public RegionAttachment? Attachment { get; private set; }

    public string? AttachmentName { get; private set; }

    /// <summary>Shows the attachment of that name (null: none); looked up again whenever the skin changes.</summary>
    public void SetAttachment(string? name)
    {
        if (name == AttachmentName && (name == null || Attachment != null)) return;
        AttachmentName = name;
        Attachment = name is null ? null : Skeleton.GetAttachment(Data.Index, name);
    }

    internal void Resolve() => Attachment = AttachmentName is null ? null : Skeleton.GetAttachment(Data.Index, AttachmentName);

    public void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = Data.AttachmentName;
        Resolve();
    }
}
