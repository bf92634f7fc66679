/*
 * Appends a callback to the parent sequence that loads the scene at scenePath_; it makes no tween,
 * so the result is null, and without a parent it does nothing.
 */
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>Loads a scene in single mode when the sequence reaches it.</summary>
public class Action_Common_ChangeScene : ActionBase
{
    public string scenePath_ = "";

    public Action_Common_ChangeScene() : base(false, false, false) { }

    public Action_Common_ChangeScene(Action_Common_ChangeScene other) : base(other) => scenePath_ = other.scenePath_;

    public static new Action_Common_ChangeScene Create() => new();

    public static new string GetActionTypeName() => "场景跳转行为";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null) return null;
        // Copied while the sequence is built, so a later change to scenePath_ does not reach a
        // sequence already made; null becomes an empty path.
        var path = scenePath_ ?? "";
        parentSequence.AppendCallback(() => SceneManager.LoadScene(path, LoadSceneMode.Single));
        return null;
    }

    public override ActionBase Clone() => new Action_Common_ChangeScene(this);
}
