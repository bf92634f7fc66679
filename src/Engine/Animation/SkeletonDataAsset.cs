namespace Engine.Animation;

/// <summary>
/// A skeleton's shared data: the animations it can play and the skins it can wear. Both forms of a skeletal
/// animation (world and UI) point at the same asset.
/// </summary>
public sealed class SkeletonDataAsset
{
    private readonly List<AnimationClip> _animations = [];
    private readonly List<Skin> _skins = [];

    public SkeletonDataAsset(string name) => Name = name ?? string.Empty;

    public string Name { get; }
    public IReadOnlyList<AnimationClip> Animations => _animations;
    public IReadOnlyList<Skin> Skins => _skins;

    public AnimationClip AddAnimation(string name, float length)
    {
        var clip = new AnimationClip(name, length);
        _animations.Add(clip);
        return clip;
    }

    public Skin AddSkin(string name)
    {
        var skin = new Skin(name);
        _skins.Add(skin);
        return skin;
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
