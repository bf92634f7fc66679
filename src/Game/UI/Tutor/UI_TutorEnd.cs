using Engine.Tweening;

namespace Game.UI.Tutor;

/// <summary>Fades the mask, then hides the layer and ends the tutorial; steps after it never run.</summary>
public class UI_TutorEnd : UI_TutorAtomBaseData
{
    public float FadeInTime_ = 0.5f;
    public float EndAlpha_ = 0.8f;

    public override void OnBeginTutor(UI_TutorLayer l) =>
        Tweens.To(() => l.MaskAlpha, a => l.MaskAlpha = a, EndAlpha_, FadeInTime_).OnComplete(() => Manager?.FinishFromEndStep());

    public override UI_TutorAtomBaseData Clone() => new UI_TutorEnd { FadeInTime_ = FadeInTime_, EndAlpha_ = EndAlpha_ };

    public static UI_TutorEnd Create() => new();

    public static new string GetShowInMenuName() => "结束教学";

    public static bool FadeOutTimeCheck(float v, ref string message)
    {
        if (v >= 0f) return true;
        message = "遮挡层渐隐时间不能为负数!";
        return false;
    }
}
