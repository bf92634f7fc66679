using Engine;
using Engine.Tweening;
using Game.Core.Sound;

namespace Game.UI.Actions;

/// <summary>
/// Plays a sound on the time-scaled sound source when the sequence reaches it. The clip is named by its content
/// path ("Audio/Sfx/ui_tap"), as the game's other data names its sounds.
/// </summary>
public class Action_Common_PlaySound : ActionBase
{
    public string clip = "";

    public Action_Common_PlaySound() : base(true, false, false) { }

    public Action_Common_PlaySound(Action_Common_PlaySound other) : base(other) => clip = other.clip;

    public static new Action_Common_PlaySound Create() => new();

    public static new string GetActionTypeName() => "音乐音效/播放音效行为";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null) return null;
        var path = clip;
        PlaceCallback(parentSequence, () => Play(path, true));
        return null;
    }

    internal static void Play(string? path, bool effectByTimeScale)
    {
        if (string.IsNullOrEmpty(path)) return;
        SoundManager.GetInstance()?.PlaySoundFromResources(path, effectByTimeScale);
    }

    public override ActionBase Clone() => new Action_Common_PlaySound(this);
}
