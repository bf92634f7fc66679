/*
 * Checks what single actions do when a sequence plays them: to the target's position, angles,
 * alpha and active state, to the calls noted by RecordingActionWindows, and to the clips that a
 * recording audio backend plays. Each test makes its own ActionFixture, runs a short sequence, and
 * usually steps the host before reading the result, because the effects come as the tween plays.
 * The haptic and rotation tests also read a result before the first step, since theirs is already
 * there once the sequence is built.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;
using Game.Tests.Core;
using Game.UI.Actions;

namespace Game.Tests.UI;

public class ActionTypeTests
{
    // Target at x = 2; the move names 5.
    [Theory]
    [InlineData(false, false, 2f, 5f)] // to the value
    [InlineData(false, true, 2f, 7f)] // by the value
    [InlineData(true, true, 7f, 2f)] // from current + value back to current
    [InlineData(true, false, 5f, 2f)] // from the value back to current
    public void Move_FromAndRelative_SetStartAndEnd(bool from, bool relative, float start, float end)
    {
        using var f = new ActionFixture();
        f.Target.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var move = ActionFixture.MoveX(5f);
        move.from_ = from;
        move.relative_ = relative;

        f.Run(ActionFixture.Seq(move));
        f.Host.Step(1);
        // One frame has already carried the move a little past its start, so the value is compared
        // in whole units only.
        Assert.Equal(start, f.X, 0);
        f.Seconds(1.1f);

        Assert.Equal(end, f.X, 3);
    }

    [Theory]
    [InlineData(true, 3f, 7f)] // world y to 3: local y 3 - 10
    [InlineData(false, 13f, 3f)] // local y to 3
    public void MoveOnOneAxis_ChangesOnlyThatCoordinate(bool world, float worldY, float localY)
    {
        using var f = new ActionFixture();
        var parent = new SceneObject("Parent");
        // With the parent at y 10, world y is local y plus 10. Moving to world 3 leaves local y at
        // 3 - 10 = -7, and moving to local 3 leaves world y at 13.
        parent.Transform.Position = new Vector3(0f, 10f, 0f);
        f.Target.Transform.SetParent(parent.Transform, false);
        f.Target.Transform.LocalPosition = new Vector3(4f, 0f, 6f);
        // position_ names 100 on each axis as a decoy: with separate axes only separateAxisValue_
        // may be used, and x and z must stay at 4 and 6.
        var move = new Action_Transform_Move
        {
            useWorldCoordinate = world,
            separateCoordinateAxis_ = true,
            axisType_ = AxisType.Y,
            separateAxisValue_ = 3f,
            relative_ = false,
            position_ = new Vector3(100f),
        };

        f.Run(ActionFixture.Seq(move));
        f.Seconds(1.1f);

        Assert.Equal(new Vector3(4f, world ? -7f : localY, 6f), f.Target.Transform.LocalPosition);
        Assert.Equal(world ? worldY : 13f, f.Target.Transform.Position.Y, 3);
    }

    [Fact]
    public void NewRotate_RunsFromCurrentPlusItsAnglesBackToCurrent()
    {
        using var f = new ActionFixture();
        // Create supplies the settings that make the rotation run backwards; the test sets only
        // the angle and the ease. From 0 + 90 back to 0, linear easing gives 45 at half a second.
        var rotate = Action_Transform_Rotate.Create();
        rotate.rotation_ = new Vector3(0f, 0f, 90f);
        rotate.easeType_ = Ease.Linear;

        f.Run(ActionFixture.Seq(rotate));
        // Read before any step: the start angle is applied while the sequence is being built, so
        // the target never shows its old angle first.
        Assert.Equal(90f, f.Target.Transform.LocalEulerAngles.Z, 0);
        f.Seconds(0.5f);
        Assert.Equal(45f, f.Target.Transform.LocalEulerAngles.Z, 0);
        f.Seconds(0.6f);

        // The remainder makes a full turn of 360 count as 0.
        Assert.Equal(0f, f.Target.Transform.LocalEulerAngles.Z % 360f, 2);
    }

    [Fact]
    public void Fade_WithACurveChosen_StillEasesByItsNamedEase()
    {
        using var f = new ActionFixture();
        var group = f.Target.AddComponent<CanvasGroup>();
        // A curve that would hold the start value until the very end.
        var hold = new AnimationCurve(new Keyframe(0f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 1f));
        var fade = new Action_CanvasGroup_Fade
        {
            opacity_ = 0f,
            relative_ = false,
            actionEaseType_ = ActionBase.ActionEaseType.eAnimationCurve,
            easeAnimationCurve_ = hold,
            easeType_ = Ease.Linear,
        };
        // The move is the control: with the same curve it must still stand at 0 at half time,
        // which shows that the curve does hold. The fade beside it has reached 0.5 by then, so it
        // went by its linear ease.
        var move = ActionFixture.MoveX(10f, parallel: true);
        move.actionEaseType_ = ActionBase.ActionEaseType.eAnimationCurve;
        move.easeAnimationCurve_ = hold;

        f.Run(ActionFixture.Seq(fade, move));
        f.Seconds(0.5f);

        Assert.Equal(0.5f, group.Alpha, 1);
        Assert.Equal(0f, f.X);
    }

    [Fact]
    public void Fade_OnATargetWithoutCanvasGroup_PlacesNothing()
    {
        using var f = new ActionFixture();
        var tween = f.Run(ActionFixture.Seq(new Action_CanvasGroup_Fade(), ActionFixture.Pause(0.5f)));

        // The pause alone accounts for the half second, so the fade added no length of its own.
        Assert.Equal(0.5f, tween!.Duration, 3);
        Assert.False(new Action_CanvasGroup_Fade().IsApplyToCreate(f.Target));
        // The sequence answers according to its item: one that cannot work on the target makes the
        // sequence unfit for it too.
        Assert.False(ActionFixture.Seq(new Action_CanvasGroup_Fade()).IsApplyToCreate(f.Target));
    }

    [Fact]
    public void Haptic_AfterATwoSecondPause_FiresWhenTheSequenceIsBuilt()
    {
        using var f = new ActionFixture();

        f.Run(ActionFixture.Seq(ActionFixture.Pause(2f), new Action_Common_HapticFeedback { isParallel_ = true, parallelTime_ = 1f }));

        // No time has passed yet, so neither the two-second pause nor the insert time of 1 second
        // delays this call.
        Assert.Equal(["refresh PlayHapticFeedbackEvent ''"], f.Windows.Calls);
        f.Seconds(2.5f);
        // 2.5 seconds lie beyond both the pause and the insert time, so a second call made on
        // reaching the action would be counted here.
        Assert.Single(f.Windows.Calls);
    }

    [Fact]
    public void Destroy_WithDelay_DestroysOneAndAHalfSecondsAfterTheSequenceReachesIt()
    {
        using var f = new ActionFixture();
        var doomed = new SceneObject("Doomed");

        // The action's own delay adds to its place in the sequence: 0.5 + 1.5 = 2 seconds. The
        // object is still there at 1.9 and gone at 2.1.
        f.Run(ActionFixture.Seq(ActionFixture.Pause(0.5f), new Action_SceneObject_Destory { WillDestorySceneObject_ = doomed, delayTime_ = 1.5f }));
        f.Seconds(1.9f);
        Assert.True(EngineObject.Exists(doomed));
        f.Seconds(0.2f);

        Assert.False(EngineObject.Exists(doomed));
    }

    [Fact]
    public void Sound_InsertedAtAFifthOfASecond_PlaysThen()
    {
        using var f = new ActionFixture();
        using var content = new TempContent();
        content.Write("Audio/Sfx/ui_tap.wav", "");
        var audio = new RecordingAudioBackend { AcceptMissingFiles = true };
        // Installed before the sequence runs, so that the sound reaches the recording backend.
        AudioUpdater.Install(f.Host, audio);

        f.Run(ActionFixture.Seq(ActionFixture.Pause(1f),
            new Action_Common_PlaySound { clip = "Audio/Sfx/ui_tap", isParallel_ = true, parallelTime_ = 0.2f }));
        // The sound is inserted at 0.2 seconds from the start, so it is silent at 0.18 and has
        // played by 0.23. Appended after the pause it would have waited for the full second.
        f.Seconds(0.18f);
        Assert.Empty(audio.PlayedClips);
        f.Seconds(0.05f);

        Assert.Equal(["ui_tap"], audio.PlayedClips);
    }

    [Fact]
    public void ShowOrHide_SetsOrFlipsTheTarget_AndSkipsADestroyedOne()
    {
        using var f = new ActionFixture();
        f.Run(ActionFixture.Seq(new Action_SceneObject_ActivateOrDeActivate { activate = false }));
        f.Host.Step(2);
        Assert.False(f.Target.ActiveSelf);

        // reverseSet flips whatever state it finds, so this step depends on the run above having
        // left the target inactive.
        f.Run(ActionFixture.Seq(new Action_SceneObject_ActivateOrDeActivate { reverseSet = true }));
        f.Host.Step(2);
        Assert.True(f.Target.ActiveSelf);

        using var log = new LogCapture();
        var gone = new SceneObject("Gone");
        // The sequence is built while the object lives, and the object is destroyed before the
        // first frame, so the action is reached with a dead target. Touching it would show up as
        // an error or exception line.
        ActionFixture.Seq(new Action_SceneObject_ActivateOrDeActivate { activate = false }).Run(gone, null, null, null);
        EngineObject.DestroyImmediate(gone);
        f.Host.Step(2);
        Assert.DoesNotContain(log.Lines, l => l.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void OwnedWindowActions_ReachTheWindowAboveTheTarget_OrPlaceNothing()
    {
        using var f = new ActionFixture();
        var window = new SceneObject("UI_Notice");
        window.AddComponent<OwnerWindowMark>();
        var button = SceneObject.CreateUI("Ok", window.Transform);

        // The button is a child of the marked window, and the actions find that window by
        // searching upwards from their target. The removal stands last because the other two still
        // need the window to exist.
        ActionFixture.Seq(new Action_Common_NotifyRemoveOwnedWindow(), new Action_WindowCreateRemoveEventCall(),
            new Action_Common_RemoveOwnedWindow()).Run(button, null, null, null);
        // No window above: nothing is placed, so the sequence has no length.
        var loose = ActionFixture.Seq(new Action_Common_RemoveOwnedWindow()).Run(f.Target, null, null, null);
        Assert.Equal(0f, loose!.Duration);
        f.Host.Step(2);

        Assert.Equal(["run-out UI_Notice", "removed-notice UI_Notice", "remove-obj UI_Notice"], f.Windows.Calls);
        Assert.False(EngineObject.Exists(window));
    }

    [Theory]
    [InlineData(false, "", "UI_Notice", true)] // no layer: nothing to look up
    [InlineData(false, "UI_PopUp", "UI_Notice", false)]
    [InlineData(true, "", "", false)] // the target's own window
    public void Visibility_HidesTheNamedOrOwnWindow(bool current, string layer, string name, bool stillActive)
    {
        using var f = new ActionFixture();
        var window = new SceneObject("UI_Notice");
        window.AddComponent<OwnerWindowMark>();
        // Only the row with isCurrentWindow uses this parent, to find the window above the target.
        // The named rows look in Open, whose key is the window name together with the layer, so a
        // name without a layer finds nothing and the window stays active.
        f.Target.Transform.SetParent(window.Transform, false);
        f.Windows.Open[("UI_Notice", "UI_PopUp")] = window;

        f.Run(ActionFixture.Seq(new Action_Common_ChangeWindowVisibleStatus
        {
            isActive = false, isCurrentWindow = current, layerName_ = layer, windowName_ = name,
        }));
        f.Host.Step(2);

        Assert.Equal(stillActive, window.ActiveSelf);
    }

    [Fact]
    public void WindowCommands_AskTheWindowFrameworkWhenReached()
    {
        using var f = new ActionFixture();
        // The three commands take no time themselves, so they all fall at 0.5 seconds: none at
        // 0.4, and all of them at 0.6 in list order. The two without a layer are recorded with
        // nothing before the slash.
        f.Run(ActionFixture.Seq(ActionFixture.Pause(0.5f),
            new Action_Common_CreateWindow { layerName_ = "UI_PopUp", windowName_ = "UI_A" },
            new Action_Common_NotifyWindowRunOutAction { windowName_ = "UI_B" },
            new Action_Common_RemoveWindow { windowName_ = "UI_C" }));
        f.Seconds(0.4f);
        Assert.Empty(f.Windows.Calls);
        f.Seconds(0.2f);

        Assert.Equal(["create UI_PopUp/UI_A", "out /UI_B", "remove /UI_C"], f.Windows.Calls);
    }

    [Fact]
    public void RandomSound_FromAnEmptyList_PlaysNothing_AndTheEditorHookSwapsLists()
    {
        var ex = Action_Common_PlaySoundEx.Create();
        Assert.NotNull(ex.clips);
        Assert.Null(ex.clipPathes);
        ex.mUsePathPlay_ = true;
        // The hook is called by hand, as the editor would after the flag changes. It creates the
        // list for the chosen mode and drops the other, so just one of the two is non-null.
        ex.UsePathPlayChanged();
        Assert.NotNull(ex.clipPathes);
        Assert.Null(ex.clips);

        using var f = new ActionFixture();
        // The path list is present but empty here. Picking a random entry from it must not throw,
        // either while the sequence is built or in the frames that follow.
        var tween = f.Run(ActionFixture.Seq(ex));
        f.Host.Step(3);
        Assert.NotNull(tween);
    }
}
