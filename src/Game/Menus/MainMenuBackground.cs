/*
 * Plays the home screen's background skeleton. Start loops "stand" and subscribes to Complete, and
 * from then on RefteshBGState picks the next animation, keeping its state in the window's loopTime
 * and isLeftOrRight.
 */
using Engine.Animation;
using Game.State;

namespace Game.Menus;

/// <summary>The background skeleton: "stand" looping, and every second loop a look to one side.</summary>
public static class MainMenuBackground
{
    public static void Start(UI_MainMenu w)
    {
        var bg = w.SkeletonBG_B;
        if (bg == null || bg.SkeletonDataAsset?.FindAnimation(UI_MainMenu.BgStand) == null) return;
        if (!bg.IsValid) bg.Initialize(false);
        var state = bg.AnimationState;
        if (state == null) return;
        state.SetAnimation(0, UI_MainMenu.BgStand, true);
        state.Complete += _ => RefteshBGState(w);
    }

    public static void RefteshBGState(UI_MainMenu w)
    {
        var state = w.SkeletonBG_B?.AnimationState;
        if (state == null) return;
        // True while a side look plays, so this completion ends it and "stand" takes over again.
        if (w.isLeftOrRight)
        {
            w.isLeftOrRight = false;
            state.SetAnimation(0, UI_MainMenu.BgStand, true);
            return;
        }
        w.loopTime++;
        if (w.loopTime < 2) return;
        // Reset before the lookup below, so a missing side animation just means two more loops of
        // "stand" before the next try.
        w.loopTime = 0;
        var side = StateRandom.Global.Next(2) == 0 ? UI_MainMenu.BgShowLeft : UI_MainMenu.BgShowRight;
        if (w.SkeletonBG_B!.SkeletonDataAsset?.FindAnimation(side) == null) return;
        w.isLeftOrRight = true;
        state.SetAnimation(0, side, false);
    }
}
