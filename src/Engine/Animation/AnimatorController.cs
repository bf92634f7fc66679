/*
 * Holds clips in the order they were added and looks them up by name, which is how an Animator
 * turns a state name into a clip.
 */
namespace Engine.Animation;

/// <summary>A state machine's clips; a state goes by its clip's name.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimationClip> _clips = [];

    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimationClip> AnimationClips => _clips;

    public AnimationClip AddClip(AnimationClip clip)
    {
        _clips.Add(clip);
        return clip;
    }

    /// <summary>
    /// Matches case exactly; when two clips share a name, the one added first is returned.
    /// </summary>
    public AnimationClip? FindClip(string name)
    {
        foreach (var clip in _clips)
            if (string.Equals(clip.Name, name, StringComparison.Ordinal)) return clip;
        return null;
    }
}
