namespace Engine.Animation;

/// <summary>A slot of a skeleton's data: the bone it hangs on, its setup colour and the attachment it shows at setup.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name ?? string.Empty;
        Bone = bone ?? throw new ArgumentNullException(nameof(bone));
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Looked up in the worn skin, then the default skin; null shows nothing.</summary>
    public string? AttachmentName { get; set; }
}
