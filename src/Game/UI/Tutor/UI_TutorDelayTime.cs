/*
 * Schedules GoNextTutor on a tween sequence, so OnBeginTutor returns at once and the tutorial
 * rests on this step until the interval has passed.
 */
using Engine.Tweening;

namespace Game.UI.Tutor;

/// <summary>Waits, then goes on.</summary>
public class UI_TutorDelayTime : UI_TutorAtomBaseData
{
    public float DelayTime_ = 0.5f;

    public override void OnBeginTutor(UI_TutorLayer l) =>
        Tweens.Sequence().AppendInterval(DelayTime_).AppendCallback(() => Manager?.GoNextTutor());

    public override UI_TutorAtomBaseData Clone() => new UI_TutorDelayTime { DelayTime_ = DelayTime_ };

    public static UI_TutorDelayTime Create() => new();

    public static new string GetShowInMenuName() => "延迟";

    /// <summary>
    /// Zero is accepted; message is written only when the value is negative.
    /// </summary>
    public static bool TimeCheck(float v, ref string message)
    {
        if (v >= 0f) return true;
        message = "延迟时间不能为负数!";
        return false;
    }
}
