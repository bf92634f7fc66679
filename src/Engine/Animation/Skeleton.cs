using Engine.Diagnostics;

namespace Engine.Animation;

/// <summary>One posed instance of a skeleton's data: which skin it wears.</summary>
public sealed class Skeleton
{
    public Skeleton(SkeletonDataAsset data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public SkeletonDataAsset Data { get; }
    public Skin? Skin { get; private set; }

    /// <summary>Null or empty takes the skin off; an unknown name is logged and leaves the skin as it was.</summary>
    public bool SetSkin(string? skinName)
    {
        if (string.IsNullOrEmpty(skinName))
        {
            Skin = null;
            return true;
        }
        var skin = Data.FindSkin(skinName);
        if (skin is null)
        {
            EngineLog.Error($"Skin not found: {skinName} in {Data.Name}");
            return false;
        }
        Skin = skin;
        return true;
    }
}
