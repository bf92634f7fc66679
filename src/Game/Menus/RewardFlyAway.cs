using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.BoardView;
using Game.RemoteConfig;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// A claimed box's props leaving for the screen below: the body fades, the two items fly to the play screen's
/// shuffle and hint buttons (reward level skipped) or to the level-complete window's next-level button, shrink
/// and fade, and the buttons they land on bump once. Shared by the level box and the surprise box.
/// </summary>
public static class RewardFlyAway
{
    public const float FadeSeconds = 0.5f, MoveStart = 0.5f, MoveSeconds = 0.5f, ShrinkStart = 0.75f, ShrinkSeconds = 0.25f;
    public const float VanishStart = 0.9f, VanishSeconds = 0.1f, BumpStart = 0.95f, BumpSeconds = 0.2f, BumpBackStart = 1.15f, BumpBackSeconds = 0.1f;

    /// <summary>Where the shuffle item and the hint item land, and the buttons that bump; nulls where no screen waits.</summary>
    public static (Transform? Shuffle, Transform? Hint, Transform?[] Bumps) Targets()
    {
        var ui = UI_Manager.IsInstantiated ? UI_Manager.Instance : null;
        if (LocalAbManager.Instance.GetIsRewardLevelSkip())
        {
            if (ui?.GetWindow<UI_GamePlay>() is { } play)
                return (play.Btn_Shuffle?.Transform, play.Btn_Recycle?.Transform, [play.Btn_Shuffle?.Transform, play.Btn_Recycle?.Transform]);
        }
        else if (ui?.GetWindow<UI_GameComplete>() is { } complete && complete.Btn_Level is { } next)
            return (next.Transform, next.Transform, [next.Transform]);
        return (null, null, []);
    }

    public static Sequence Play(CanvasGroup? body, SceneObject? flyArea, SceneObject? item1, SceneObject? item2, UiText? count1, UiText? count2,
        Action onComplete)
    {
        var (shuffle, hint, bumps) = Targets();
        flyArea?.SetActive(true);
        var sequence = Tweens.Sequence();
        if (body != null) sequence.Insert(0f, body.FadeTo(0f, FadeSeconds));
        if (count1 != null) sequence.Insert(0f, count1.FadeTo(0f, FadeSeconds));
        if (count2 != null) sequence.Insert(0f, count2.FadeTo(0f, FadeSeconds));
        Fly(sequence, item1, flyArea, shuffle);
        Fly(sequence, item2, flyArea, hint);
        foreach (var button in bumps)
        {
            if (button == null) continue;
            var scale = button.LocalScale;
            sequence.Insert(BumpStart, button.ScaleTo(scale * 1.1f, BumpSeconds).SetEase(Ease.OutSine));
            sequence.Insert(BumpBackStart, button.ScaleTo(scale, BumpBackSeconds).SetEase(Ease.InSine));
        }
        sequence.OnComplete(onComplete);
        return sequence;
    }

    private static void Fly(Sequence sequence, SceneObject? item, SceneObject? flyArea, Transform? target)
    {
        if (item == null) return;
        if (flyArea != null) item.Transform.SetParent(flyArea.Transform, true);
        var group = item.GetComponent<CanvasGroup>() ?? item.AddComponent<CanvasGroup>();
        if (target != null) sequence.Insert(MoveStart, item.Transform.MoveTo(target.Position, MoveSeconds).SetEase(Ease.OutQuad));
        sequence.Insert(ShrinkStart, item.Transform.ScaleTo(0.3f, ShrinkSeconds));
        sequence.Insert(VanishStart, group.FadeTo(0f, VanishSeconds));
    }

    /// <summary>The count texts swell to 1.7 and back, then <paramref name="then"/>, then half a second before <paramref name="done"/>.</summary>
    public static Sequence Swell(UiText? count1, UiText? count2, Action then, Action done)
    {
        var sequence = Tweens.Sequence();
        if (count1 != null) sequence.Insert(0f, count1.Transform.ScaleTo(1.7f, 0.5f));
        if (count2 != null) sequence.Insert(0f, count2.Transform.ScaleTo(1.7f, 0.5f));
        if (count1 != null) sequence.Insert(0.5f, count1.Transform.ScaleTo(1f, 0.1f));
        if (count2 != null) sequence.Insert(0.5f, count2.Transform.ScaleTo(1f, 0.1f));
        sequence.InsertCallback(0.6f, then);
        sequence.AppendInterval(0.5f);
        sequence.OnComplete(done);
        return sequence;
    }
}
