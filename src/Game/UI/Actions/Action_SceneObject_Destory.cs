using System.Text.Json.Serialization;
using Engine;
using Engine.Tweening;

namespace Game.UI.Actions;

/// <summary>
/// Destroys an object <see cref="ActionBase.delayTime_"/> seconds after the sequence reaches it (here the delay is
/// the destruction delay). The object is set from code; data cannot name a scene object.
/// </summary>
public class Action_SceneObject_Destory : ActionBase
{
    [JsonIgnore]
    public SceneObject? WillDestorySceneObject_;

    public Action_SceneObject_Destory() : base(false, false, true) { }

    public Action_SceneObject_Destory(Action_SceneObject_Destory other) : base(other) =>
        WillDestorySceneObject_ = other.WillDestorySceneObject_;

    public static new Action_SceneObject_Destory Create() => new();

    public static new string GetActionTypeName() => "SceneObject/销毁";

    protected override string TypeLabel => GetActionTypeName();

    public override Tween? GetAndLinkTween(SceneObject? obj, Sequence? parentSequence)
    {
        if (parentSequence == null || WillDestorySceneObject_ is not { } target) return null;
        var delay = delayTime_;
        parentSequence.AppendCallback(() =>
        {
            if (EngineObject.Exists(target)) EngineObject.Destroy(target, delay);
        });
        return null;
    }

    public override bool IsApplyToCreate(SceneObject? obj) => true;

    public override ActionBase Clone() => new Action_SceneObject_Destory(this);
}
