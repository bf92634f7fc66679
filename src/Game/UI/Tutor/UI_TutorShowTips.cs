/*
 * Puts an optional tip object on the tutorial layer and leaves the step on whichever comes first,
 * the automatic timer or a tap on the mask. OnBeginTutor creates the tip, starts the timer and
 * listens for taps, at once or after a delay. Both ways out call GoNextTutor, which runs
 * OnEndTutor before the next step begins; there the timers are stopped and the tap listener is
 * removed.
 */
using System.Text.Json.Serialization;
using Engine;
using Engine.Tweening;

namespace Game.UI.Tutor;

/// <summary>Shows a tip object until a timer runs out or the player taps the dimmed screen.</summary>
public class UI_TutorShowTips : UI_TutorAtomBaseData
{
    public float AutoGoNextTutorTime = 0.5f;
    public bool CanTouchGoNextTutor = true;
    public float TouchGoNextTutorDelayTime;
    public ObjectTemplate? TemplateShowObject_;
    public bool templateShowObjectAutoDestory_ = true;

    private TweenHandle _autoTimer, _touchTimer;

    [JsonIgnore] public SceneObject? ShowObject_ { get; private set; }
    [JsonIgnore] public UI_TutorClick? ControlObject_ { get; private set; }
    [JsonIgnore] public Action? CallBack_ { get; private set; }
    [JsonIgnore] public Tween? RunningSequence_ => _autoTimer.Tween;

    public override void OnBeginTutor(UI_TutorLayer l)
    {
        // A forced end does not call OnEndTutor, so references from an earlier run may still be
        // held here.
        ShowObject_ = null;
        ControlObject_ = null;
        if (TemplateShowObject_ is not null)
        {
            ShowObject_ = EngineObject.Instantiate(TemplateShowObject_, l.Transform);
            ShowObject_.Transform.SetAsLastSibling();
            UI_TutorShowObject.EnterAll(ShowObject_);
        }
        // Zero or less means no timer: the step then waits for a tap, or, with taps off as well,
        // for another caller to advance or end the tutorial.
        if (AutoGoNextTutorTime > 0f)
            _autoTimer = Tweens.Sequence().AppendInterval(AutoGoNextTutorTime).AppendCallback(() => Manager?.GoNextTutor()).Handle;
        if (!CanTouchGoNextTutor) return;
        if (TouchGoNextTutorDelayTime > 0f)
            _touchTimer = Tweens.Sequence().AppendInterval(TouchGoNextTutorDelayTime).AppendCallback(() => ListenOnMask(l)).Handle;
        else ListenOnMask(l);
    }

    public override void OnEndTutor(UI_TutorLayer l)
    {
        if (EngineObject.Exists(ShowObject_))
        {
            // With auto-destroy off the tip plays its out animation and this step leaves the
            // object on the layer.
            if (templateShowObjectAutoDestory_) EngineObject.DestroyImmediate(ShowObject_);
            else UI_TutorShowObject.OutAll(ShowObject_);
        }
        ShowObject_ = null;
        // A pending timer would advance whatever step runs by then: with a timer of 5 seconds and
        // a tap at 2, the following step would be cut short at 5.
        _autoTimer.Kill();
        _touchTimer.Kill();
        _autoTimer = _touchTimer = default;
        // Removes the click component, not the mask's object. It must be gone before the next step
        // begins, because it reports a single tap in its life and ListenOnMask reuses one it
        // finds.
        if (EngineObject.Exists(ControlObject_)) EngineObject.DestroyImmediate(ControlObject_);
        ControlObject_ = null;
        CallBack_ = null;
    }

    private void ListenOnMask(UI_TutorLayer l)
    {
        if (l.MaskLayer_ is not { } mask) return;
        var click = mask.GetComponent<UI_TutorClick>() ?? mask.SceneObject.AddComponent<UI_TutorClick>();
        CallBack_ = () => Manager?.GoNextTutor();
        click.OnClick.AddListener(CallBack_);
        ControlObject_ = click;
    }

    public override UI_TutorAtomBaseData Clone() => new UI_TutorShowTips
    {
        AutoGoNextTutorTime = AutoGoNextTutorTime, CanTouchGoNextTutor = CanTouchGoNextTutor, TouchGoNextTutorDelayTime = TouchGoNextTutorDelayTime,
        TemplateShowObject_ = TemplateShowObject_, templateShowObjectAutoDestory_ = templateShowObjectAutoDestory_,
    };

    public static UI_TutorShowTips Create() => new();

    public static new string GetShowInMenuName() => "教学纯展示";

    public static bool TimeCheck(float v, ref string message)
    {
        if (v >= 0f) return true;
        message = "时间不能为负数!";
        return false;
    }

    public bool IsCanTouchGoNextTutor() => CanTouchGoNextTutor;

    /// <summary>
    /// The auto-destroy choice matters only when there is a tip to show, so the answer depends on
    /// the template alone.
    /// </summary>
    public bool ShowTemplateShowObjectAutoDestory() => TemplateShowObject_ is not null;
}
