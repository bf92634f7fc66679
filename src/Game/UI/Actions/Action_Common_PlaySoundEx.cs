using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>
/// Plays one sound drawn at random from a list, on the time-scaled or the real-time source. Both lists hold
/// content paths; <see cref="mUsePathPlay_"/> says which list is in use.
/// </summary>
public class Action_Common_PlaySoundEx : ActionBase
{
    /// <summary>The draw; tests set a seeded one.</summary>
    public static Random Rand { get; set; } = new();

    public bool mUsePathPlay_;
    public List<string>? clips = [];
    public List<string>? clipPathes;
    public bool mEffectByTimeScale_ = true;

    public Action_Common_PlaySoundEx() : base(true, false, false) { }

    public Action_Common_PlaySoundEx(Action_Common_PlaySoundEx other) : base(other)
    {
        mUsePathPlay_ = other.mUsePathPlay_;
        clips = other.clips == null ? null : [.. other.clips];
        clipPathes = other.clipPathes == null ? null : [.. other.clipPathes];
        mEffectByTimeScale_ = other.mEffectByTimeScale_;
    }

    public static new Action_Common_PlaySoundEx Create() => new();

    public static new string GetActionTypeName() => "音乐音效/播放音效行为(可随机)";

    protected override string TypeLabel => GetActionTypeName();

    /// <summary>Editor hook: the list now in use is created when absent, the other one dropped.</summary>
    public void UsePathPlayChanged()
    {
        if (mUsePathPlay_)
        {
            clipPathes ??= [];
            clips = null;
        }
        else
        {
            clips ??= [];
            clipPathes = null;
        }
    }

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null) return null;
        var list = mUsePathPlay_ ? clipPathes : clips;
        var scaled = mEffectByTimeScale_;
        PlaceCallback(parentSequence, () =>
        {
            if (list is not { Count: > 0 }) return;
            Action_Common_PlaySound.Play(list[Rand.Next(list.Count)], scaled);
        });
        return null;
    }

    public override ActionBase Clone() => new Action_Common_PlaySoundEx(this);
}
