using Engine;
using Engine.Tweening;
using Game.UI.Actions;

namespace Game.UI.Tutor;

/// <summary>Gives a tip or pointer object its enter and out animations.</summary>
public sealed class UI_TutorShowObject : Component
{
    public ActionSequence? EnterAction_;
    public ActionSequence? OutAction_;

    private TweenHandle _enterTween;

    public Tween? EnterTween_ => _enterTween.Tween;

    public void RunEnterAction()
    {
        if (EnterAction_ is not null && EnterAction_.Run(SceneObject, null, null, null) is { } tween) _enterTween = tween.Handle;
    }

    /// <summary>Stops the enter animation where it is, then plays the out animation from there.</summary>
    public void RunOutAction()
    {
        _enterTween.Kill();
        _enterTween = default;
        OutAction_?.Run(SceneObject, null, null, null);
    }

    internal static void EnterAll(SceneObject obj)
    {
        foreach (var show in obj.GetComponentsInChildren<UI_TutorShowObject>(true)) show.RunEnterAction();
    }

    internal static void OutAll(SceneObject obj)
    {
        foreach (var show in obj.GetComponentsInChildren<UI_TutorShowObject>(true)) show.RunOutAction();
    }
}
