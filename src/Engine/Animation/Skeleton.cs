using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>
/// One posed instance of a skeleton's data: bones, slots in draw order, the worn skin and a tint. Built in its
/// setup pose; <see cref="UpdateWorldTransform"/> turns the local poses into skeleton space.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;
    private readonly List<Slot> _drawOrder;

    public Skeleton(SkeletonDataAsset data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _bones = new Bone[data.Bones.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var bd = data.Bones[i];
            _bones[i] = new Bone(bd, bd.Parent is { } p ? _bones[p.Index] : null);
        }
        _slots = new Slot[data.Slots.Count];
        for (var i = 0; i < _slots.Length; i++) _slots[i] = new Slot(data.Slots[i], _bones[data.Slots[i].Bone.Index], this);
        _drawOrder = new List<Slot>(_slots);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonDataAsset Data { get; }
    public Skin? Skin { get; private set; }
    public IReadOnlyList<Bone> Bones => _bones;
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>First drawn first; setup order is the data's slot order.</summary>
    public IReadOnlyList<Slot> DrawOrder => _drawOrder;

    /// <summary>Multiplies every slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public Bone? RootBone => _bones.Length > 0 ? _bones[0] : null;

    /// <summary>Null or empty takes the skin off; an unknown name is logged and leaves the skin as it was.</summary>
    public bool SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            Skin = null;
            ResolveAttachments();
            return true;
        }
        var skin = Data.FindSkin(skinName);
        if (skin is null)
        {
            EngineLog.Error($"Skin not found: {skinName} in {Data.Name}");
            return false;
        }
        Skin = skin;
        ResolveAttachments();
        return true;
    }

    /// <summary>The worn skin's attachment, else the default skin's.</summary>
    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    public Bone? FindBone(string? name)
    {
        for (var i = 0; i < _bones.Length; i++)
            if (_bones[i].Data.Name == name) return _bones[i];
        return null;
    }

    public Slot? FindSlot(string? name)
    {
        for (var i = 0; i < _slots.Length; i++)
            if (_slots[i].Data.Name == name) return _slots[i];
        return null;
    }

    /// <summary>Bones, slots and draw order as the data sets them up.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        for (var i = 0; i < _bones.Length; i++) _bones[i].SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        _drawOrder.Clear();
        _drawOrder.AddRange(_slots);
        for (var i = 0; i < _slots.Length; i++) _slots[i].SetToSetupPose();
    }

    public void UpdateWorldTransform()
    {
        for (var i = 0; i < _bones.Length; i++) _bones[i].UpdateWorldTransform();
    }

    private void ResolveAttachments()
    {
        for (var i = 0; i < _slots.Length; i++) _slots[i].Resolve();
    }
}
