/*
 * Sets the start alpha at once unless it is kept, then runs one sequence that tweens the mask to
 * EndAlpha_, may wait, and asks the manager for the next step, so the tutorial moves on without a
 * tap.
 */
using Engine.Tweening;

namespace Game.UI.Tutor;

/// <summary>Dims the screen: fades the mask's alpha, waits, then goes on.</summary>
public class UI_TutorStart : UI_TutorAtomBaseData
{
    public float FadeInTime_ = 0.5f;
    public bool KeepStartAlpha_;
    public float StartAlpha_;
    public float EndAlpha_ = 0.8f;
    public float GoNextTutorTime_;

    public override void OnBeginTutor(UI_TutorLayer l)
    {
        if (!KeepStartAlpha_) l.MaskAlpha = StartAlpha_;
        var sequence = Tweens.Sequence();
        sequence.Append(Tweens.To(() => l.MaskAlpha, a => l.MaskAlpha = a, EndAlpha_, FadeInTime_));
        // A zero or negative wait adds no interval: with the default values the next step begins
        // as soon as the 0.5 fade ends.
        if (GoNextTutorTime_ > 0f) sequence.AppendInterval(GoNextTutorTime_);
        sequence.AppendCallback(() => Manager?.GoNextTutor());
    }

    public override UI_TutorAtomBaseData Clone() => new UI_TutorStart
    {
        FadeInTime_ = FadeInTime_, KeepStartAlpha_ = KeepStartAlpha_, StartAlpha_ = StartAlpha_, EndAlpha_ = EndAlpha_, GoNextTutorTime_ = GoNextTutorTime_,
    };

    public static UI_TutorStart Create() => new();

    public static new string GetShowInMenuName() => "遮挡层控制";

    public static bool TimeCheck(float v) => v >= 0f;

    public bool ShowStartAlpha() => !KeepStartAlpha_;
}
