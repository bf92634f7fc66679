/*
 * Plays the home panel's entrance: InPanel hands each icon skeleton to Appear, which plays the
 * entrance clip once and starts the loop from a completion callback. The ranking icon also carries
 * the callback that scales the reward mark up, and a false result from Appear makes InPanel run it
 * at once. The red tips fade on their own timing, whatever the skeletons do.
 */
using Engine.Animation;
using Engine.Tweening;
using Game.BoardView;

namespace Game.Menus;

/// <summary>The panel's in animation: the three icon skeletons appear and loop, the red tips fade in.</summary>
public static class MainMenuIcons
{
    public const float RewardScaleSeconds = 0.3f, RedTipFadeSeconds = 0.2f;

    public static void InPanel(UI_MainMenu w)
    {
        var over = w.Ranking.Over;
        Appear(w.Skeleton_Icon_Task, UI_MainMenu.Loop, null);
        Appear(w.Skeleton_Icon_Daily, UI_MainMenu.Loop, null);
        var reward = w.RankGetReward;
        Action showReward = () =>
        {
            if (reward != null) reward.Transform.ScaleTo(1f, RewardScaleSeconds);
        };
        // Without the ranking icon's animation the reward mark still shows.
        if (!Appear(w.Skeleton_Icon_Ranking, over ? UI_MainMenu.Loop2 : UI_MainMenu.Loop, showReward, over ? UI_MainMenu.OverTail : null))
            showReward();
        foreach (var group in w.cgList)
        {
            // Zeroed before the delayed fade is set up, so the group stays invisible while the
            // delay runs.
            group.Alpha = 0f;
            group.FadeTo(1f, RedTipFadeSeconds).SetDelay(w.redTipDelayTime);
        }
        w.RefreshText();
    }

    private static bool Appear(SkeletonGraphic? icon, string loop, Action? completed, string? then = null)
    {
        if (icon == null) return false;
        icon.Enabled = true;
        if (!PlayScreenParts.PlayOnce(icon, UI_MainMenu.Appear)) return false;
        var state = icon.AnimationState!;
        var last = state.GetCurrent(0)!;
        // The queued clip becomes the entry whose completion starts the loop and the callback;
        // when the data lacks it, the entrance entry keeps that role.
        if (then != null && icon.SkeletonDataAsset?.FindAnimation(then) != null) last = state.AddAnimation(0, then, false, 0f) ?? last;
        last.Complete += _ =>
        {
            if (icon.SkeletonDataAsset?.FindAnimation(loop) != null) state.SetAnimation(0, loop, true);
            completed?.Invoke();
        };
        return true;
    }
}
