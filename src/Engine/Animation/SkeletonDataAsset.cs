namespace Engine.Animation;

/// <summary>
/// A skeleton's shared data: bones (parents first) with their setup pose, slots in setup draw order, skins (the one
/// named "default" holds what every skin lacks) and the animations it can play. Both forms of a skeletal animation
/// (world and UI) point at the same asset. Read from JSON by <see cref="SkeletonDataFile"/> or built in code.
/// </summary>
public sealed class SkeletonDataAsset
{
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> _bones = [];
    private readonly List<SlotData> _slots = [];
    private readonly List<AnimationClip> _animations = [];
    private readonly List<Skin> _skins = [];

    public SkeletonDataAsset(string name) => Name = name ?? string.Empty;

    public string Name { get; }

    /// <summary>Local units per skeleton unit for the world form (the UI form draws one UI pixel per unit).</summary>
    public float Scale { get; set; } = 1f;

    public IReadOnlyList<BoneData> Bones => _bones;
    public IReadOnlyList<SlotData> Slots => _slots;
    public IReadOnlyList<AnimationClip> Animations => _animations;
    public IReadOnlyList<Skin> Skins => _skins;
    public Skin? DefaultSkin => FindSkin(DefaultSkinName);

    /// <summary>A bone under <paramref name="parent"/> (null: a root); parents must be added first.</summary>
    public BoneData AddBone(string name, BoneData? parent = null)
    {
        if (parent != null && !ReferenceEquals(FindBone(parent.Name), parent))
            throw new ArgumentException("the parent is not a bone of this skeleton", nameof(parent));
        var bone = new BoneData(_bones.Count, name, parent);
        _bones.Add(bone);
        return bone;
    }

    public SlotData AddSlot(string name, BoneData bone, string? attachmentName = null)
    {
        ArgumentNullException.ThrowIfNull(bone);
        var slot = new SlotData(_slots.Count, name, bone) { AttachmentName = attachmentName };
        _slots.Add(slot);
        return slot;
    }

    public AnimationClip AddAnimation(string name, float length)
    {
        var clip = new AnimationClip(name, length);
        _animations.Add(clip);
        return clip;
    }

    public void AddAnimation(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _animations.Add(clip);
    }

    public Skin AddSkin(string name)
    {
        var skin = new Skin(name);
        _skins.Add(skin);
        return skin;
    }

    public BoneData? FindBone(string? name)
    {
        for (var i = 0; i < _bones.Count; i++)
            if (_bones[i].Name == name) return _bones[i];
        return null;
    }

    public SlotData? FindSlot(string? name)
    {
        for (var i = 0; i < _slots.Count; i++)
            if (_slots[i].Name == name) return _slots[i];
        return null;
    }

    public AnimationClip? FindAnimation(string? name)
    {
        for (var i = 0; i < _animations.Count; i++)
            if (_animations[i].Name == name) return _animations[i];
        return null;
    }

    public Skin? FindSkin(string? name)
    {
        for (var i = 0; i < _skins.Count; i++)
            if (_skins[i].Name == name) return _skins[i];
        return null;
    }
}
