/*
 * Drives each pop-up of the play screen on a simulated clock and checks what it shows, when it
 * closes and what it leaves behind. Open puts a window on the pop-up layer, Seconds advances the
 * host at 60 frames a second, and IsOpen asks the window manager whether the window is still
 * there. Timed tests look shortly before and shortly after the expected moment, so a changed
 * duration fails on one side or the other. Where the length of an animation matters, Skeleton
 * supplies one with known names and durations.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.UI;
using Game.BoardView;
using Game.State;
using Game.Tests.State;
using Game.UI;
using Game.Tests.Hosting;

namespace Game.Tests.BoardView;

/// <summary>The play screen's self-closing pop-ups, opened through the window manager from the shipped templates.</summary>
public sealed class InGamePopUpTests : IDisposable
{
    private readonly GameManagerFixture _f = new(new DateTime(2026, 6, 1));

    public void Dispose() => _f.Dispose();

    private T Open<T>() where T : UI_WindowBase => _f.Ui.CreateAndAddWindowByName<T>("UI_PopUp", UIAddType.eSuperposition, null)!;

    private bool IsOpen<T>() where T : class => _f.Ui.GetWindow<T>() != null;

    /// <summary>
    /// Rounding matters because a product such as 1.9 × 60 may land just under 114 as a float, and
    /// a plain cast would then lose a frame.
    /// </summary>
    private void Seconds(float s) => _f.Run((int)MathF.Round(s * 60f));

    /// <summary>
    /// Builds the least a skeleton needs to play here: one root bone and the named animations, all
    /// of the same length.
    /// </summary>
    private static SkeletonDataAsset Skeleton(float length, params string[] animations)
    {
        var data = new SkeletonDataAsset("test");
        data.AddBone("root");
        foreach (var a in animations) data.AddAnimation(a, length);
        return data;
    }

    /// <summary>
    /// An all-combo win raises the streak before the animation is chosen, so 2 becomes 3, gives the
    /// big victory and resets to 0. A best score takes the animation but leaves the raised count at
    /// 3. The next all-combo win then makes 4 and still gets the big victory, so the limit is
    /// "three or more". A win without all-combo leaves the streak as it was.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false, "PerfetCombo2", 1)]
    [InlineData(1, true, false, false, "PerfetCombo2", 2)]
    [InlineData(2, true, false, false, "BigVictory2", 0)] // the third in a row
    [InlineData(0, true, true, false, "BestScore2", 1)]   // a best score still counts the streak
    [InlineData(2, true, true, false, "BestScore2", 3)]   // ... and does not end it
    [InlineData(3, true, false, false, "BigVictory2", 0)]
    [InlineData(1, false, false, true, "TopPlayer2", 1)]
    [InlineData(0, false, true, true, "BestScore2", 0)]   // best score comes before top player
    public void Celebration_ChoosesItsAnimation_AndCountsTheAllComboStreak(int streak, bool allCombo, bool best, bool top, string expected, int after)
    {
        Assert.Equal(expected, UI_InGameFC.ChooseAnimation(ref streak, allCombo, best, top));
        Assert.Equal(after, streak);
    }

    /// <summary>
    /// The expected place is worked out from the skeleton itself: ribbon bone, the slot on that
    /// bone, then the picture in that slot. Single fails if the bone ever carries more than one
    /// slot, since the picture would then be ambiguous.
    /// </summary>
    [Fact]
    public void CelebrationTitle_IsWrittenOnTheRibbon_InsideItsPicture()
    {
        var window = Open<UI_InGameFC>();
        var data = window.Spine_FC!.SkeletonDataAsset!;
        var ribbon = data.FindBone(UI_InGameFC.RibbonBone)!;
        var slot = data.Slots.Single(s => s.Bone == ribbon);
        var picture = data.DefaultSkin!.GetAttachment(slot.Index, slot.AttachmentName)!;
        var title = window.Text_Title!.RectTransform!;

        // The skeleton is centred on the title's parent, one UI pixel per unit.
        Assert.Equal(new Vector2(ribbon.X + picture.X, ribbon.Y + picture.Y), title.AnchoredPosition);
        Assert.True(title.SizeDelta.X < picture.Width && title.SizeDelta.Y < picture.Height, $"{title.SizeDelta} is larger than the ribbon");
    }

    /// <summary>
    /// The streak is held by the game manager, so it carries over three separately opened windows:
    /// 0 to 1, 1 to 2, then 2 to 3 and back to 0.
    /// </summary>
    [Fact]
    public void ThreeAllComboCelebrations_EndInTheBigVictory_AndTheStreakStartsAgain()
    {
        var played = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var window = Open<UI_InGameFC>();
            window.ShowCelebration(true, false, false, null);
            played.Add(window.PlayedAnimation);
            Seconds(2.5f);
        }
        Assert.Equal(["PerfetCombo2", "PerfetCombo2", "BigVictory2"], played);
        Assert.Equal(0, GameManager.Instance.mAllComboCount);
    }

    /// <summary>
    /// The animation lasts 2 s but waitTime is 1 s, so a window gone at 1.9 s shows that closing
    /// does not wait for the animation to end. The callback is still pending then and has run
    /// exactly once by 2.1 s, which means its timer must outlive the window.
    /// </summary>
    [Fact]
    public void Celebration_PlaysOnceOnTrackZero_ClosesItself_AndItsCallbackRunsTwoSecondsOnEvenAfterTheClose()
    {
        var window = Open<UI_InGameFC>();
        window.Spine_FC!.SkeletonDataAsset = Skeleton(2f, "BestScore2", "TopPlayer2", "PerfetCombo2", "BigVictory2");
        window.waitTime = 1f;
        var ended = 0;
        window.ShowCelebration(false, false, true, () => ended++);

        var entry = window.Spine_FC.AnimationState!.GetCurrent(0)!;
        Assert.Equal(("TopPlayer2", false), (entry.Animation.Name, entry.Loop));
        Seconds(1.9f);
        Assert.Equal(0, ended);
        Assert.False(IsOpen<UI_InGameFC>());
        Seconds(0.2f);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The callback carries the game on after a win, so a missing skeleton may cost the picture but
    /// not the callback. The warning has to name the animation that could not be played.
    /// </summary>
    [Fact]
    public void CelebrationWithoutItsSkeleton_Warns_AndTheWinFlowStillGoesOn()
    {
        var window = Open<UI_InGameFC>();
        window.Spine_FC!.SkeletonDataAsset = null;
        var ended = false;
        window.ShowCelebration(true, false, false, () => ended = true);
        Seconds(2.1f);

        Assert.True(ended);
        Assert.Contains(_f.Log.Lines, l => l.Type == LogType.Warning && l.Message.Contains("[ UI_InGameFC:]") && l.Message.Contains("PerfetCombo2"));
    }

    /// <summary>
    /// Two moments are told apart: showing turns false between 1.4 and 1.6 s, when the lifetime
    /// ends, while the window itself is only required to be gone at 2 s, after the fade.
    /// </summary>
    [Fact]
    public void Toast_StaysForItsLifetime_ThenFadesOutAndCloses()
    {
        var toast = Open<UI_InGameHint>();
        toast.StartShow("offline", 1.5f);
        Assert.Equal("offline", toast.Text_Content!.text);

        Seconds(1.4f);
        Assert.True(toast.showing);
        Seconds(0.2f);
        Assert.False(toast.showing);
        Seconds(0.4f);
        Assert.False(IsOpen<UI_InGameHint>());
    }

    /// <summary>
    /// The first lifetime would end at 1.5 s. Restarting at 1 s with 2 s moves the end to 3 s, so
    /// the toast must still show at 2.9 s and be off at 3.1 s. A leftover first timer would hide it
    /// too early.
    /// </summary>
    [Fact]
    public void ToastRestartedWithANewText_ShowsItForTheNewLifetime()
    {
        var toast = Open<UI_InGameHint>();
        toast.StartShow("a", 1.5f);
        Seconds(1f);
        toast.StartShow("b", 2f);

        Seconds(1.9f);
        Assert.Equal(("b", "b", true), (toast.contentTxt, toast.Text_Content!.text, toast.showing));
        Seconds(0.2f);
        Assert.False(toast.showing);
    }

    /// <summary>
    /// The limits lie 150 pixels either side of the centre at 360. The vertical check is in world
    /// units: a tile at -2 puts the bubble at -1, one unit above it.
    /// </summary>
    [Theory]
    [InlineData(-3.55f, 210f)]  // at the left edge: the bubble starts at the window's left edge
    [InlineData(0f, 360f)]
    [InlineData(3.55f, 510f)]   // at the right edge: it ends at the right edge
    public void LockTip_SitsAboveItsTile_InsideTheWindow(float tileX, float bubbleX)
    {
        var view = TileAt(new Vector3(tileX, -2f, 0f));
        var tip = Open<UI_InGamePop>();
        // The tile is handed over before the tip is shown, because the bubble is placed from it.
        tip.mBlockViewItem = view;
        tip.ShowLockPop("covered");

        var bubble = tip.Zo_InGamePop!;
        Assert.Equal("covered", tip.Text_Tips!.text);
        Assert.Equal(bubbleX, bubble.AnchoredPosition.X, 1);
        Assert.Equal(-1f, bubble.Position.Y, 3);
    }

    /// <summary>
    /// No tile is set here, so showing the tip must also work without one. The two checks fall 0.2
    /// s before and 0.2 s after PopSeconds.
    /// </summary>
    [Fact]
    public void LockTip_ClosesWhenItsBubbleAnimationEnds()
    {
        Open<UI_InGamePop>().ShowLockPop("covered");
        Seconds(UI_InGamePop.PopSeconds - 0.2f);
        Assert.True(IsOpen<UI_InGamePop>());
        Seconds(0.4f);
        Assert.False(IsOpen<UI_InGamePop>());
    }

    /// <summary>
    /// Goes through the board's own tip call instead of opening the window directly, to check that
    /// the pressed tile reaches the tip. At X = 1 the bubble is far enough from the edges to sit
    /// exactly over the tile.
    /// </summary>
    [Fact]
    public void PressingACoveredTile_OpensTheTipOverThatTile()
    {
        var view = TileAt(new Vector3(1f, 0f, 0f));
        new SceneObject("board anim").AddComponent<GameBoardAnim>().PlayMoveTipsAnim("covered", view);

        var tip = _f.Ui.GetWindow<UI_InGamePop>()!;
        Assert.Same(view, tip.mBlockViewItem);
        Assert.Equal(1f, tip.Zo_InGamePop!.Position.X, 3);
    }

    private static BlockView TileAt(Vector3 world)
    {
        var obj = SceneObject.CreateUI("tile");
        obj.Transform.Position = world;
        return obj.AddComponent<BlockView>();
    }

    [Theory]
    [InlineData(UI_InGameHard.Type.Hard, true, false, false)]
    [InlineData(UI_InGameHard.Type.SuperHard, false, true, false)]
    [InlineData(UI_InGameHard.Type.Zen, false, false, true)]
    public void LevelStartBanner_ShowsExactlyTheBackgroundOfItsType(UI_InGameHard.Type type, bool hard, bool superHard, bool zen)
    {
        var banner = Open<UI_InGameHard>();
        banner.SetType(type);

        Assert.Equal((hard, superHard, zen), (banner.Zo_InGameHardBg!.ActiveSelf, banner.Zo_InGameSuperHardBg!.ActiveSelf, banner.Zo_InGameZenBg!.ActiveSelf));
    }

    /// <summary>
    /// The close must fall between 1.3 and 1.7 s after the type is set.
    /// </summary>
    [Fact]
    public void LevelStartBanner_ClosesItselfAfterItsShow()
    {
        Open<UI_InGameHard>().SetType(UI_InGameHard.Type.Zen);
        Seconds(1.3f);
        Assert.True(IsOpen<UI_InGameHard>());
        Seconds(0.4f);
        Assert.False(IsOpen<UI_InGameHard>());
    }

    /// <summary>
    /// The counting action stands for the play screen's own back handler and is pushed first, so
    /// the pop-up lies above it. It must not run while the pop-up is open, and must run once
    /// afterwards, which shows that the pop-up gives the key back on closing.
    /// </summary>
    [Theory]
    [InlineData(nameof(UI_InGameHard))]
    [InlineData(nameof(UI_InGameFC))]
    [InlineData(nameof(UI_StepComplete))]
    public void PopUpHoldingTheStartOrEndOfAGame_SwallowsTheBackKey_UntilItCloses(string window)
    {
        var input = Engine.Platform.InputState.Install(_f.Host);
        var backs = 0;
        GameBackKeyManager.Instance!.PushBackKeyAction(new SceneObject("play screen"), () => backs++);
        Assert.NotNull(_f.Ui.CreateAndAddWindowByName<UI_WindowBase>(window, "UI_PopUp", UIAddType.eSuperposition, null));
        // Press and release each get a frame of their own, so the host sees a complete key stroke
        // and the second call counts as a new press.
        void Back()
        {
            input.PressKey(Engine.Platform.Key.Escape);
            _f.Run(1);
            input.ReleaseKey(Engine.Platform.Key.Escape);
            _f.Run(1);
        }

        _f.Run(1);
        Back();
        Assert.Equal(0, backs);
        Seconds(3f);
        Assert.Null(_f.Ui.GetWindow<UI_WindowBase>(window));
        Back();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void StepComplete_ShowsItsPopAfterTheWait_AndClosesWhenTheAnimationCompletes()
    {
        var pop = Open<UI_StepComplete>();
        // The template may already have posed the shipped skeleton; start over on the 1 s stand-in.
        pop.Spine_StepComplete!.SkeletonDataAsset = Skeleton(1f, "Pop");
        // Forces a rebuild, so that the animation state belongs to the new skeleton and not to the
        // one posed before.
        pop.Spine_StepComplete.Initialize(true);
        pop.waitTime = 0.5f;
        // Switching the object off and on makes the window begin its show again, this time with
        // the new skeleton and wait time, so both must be set first.
        pop.SceneObject.SetActive(false);
        pop.SceneObject.SetActive(true);
        Assert.False(pop.go_Pop!.ActiveSelf);

        // The pop appears at 0.5 s and its 1 s animation ends at about 1.5 s. The window is
        // therefore still open at 1.4 s and gone at 1.7 s.
        Seconds(0.6f);
        Assert.True(pop.go_Pop.ActiveSelf);
        Seconds(0.8f);
        Assert.True(IsOpen<UI_StepComplete>());
        Seconds(0.3f);
        Assert.False(IsOpen<UI_StepComplete>());
    }

    /// <summary>
    /// A missing reference is recorded as "none" instead of being skipped, so a play call without a
    /// sound still shows up in the comparison.
    /// </summary>
    private sealed class RecordingSounds : SoundManager
    {
        public readonly List<string> Played = new();

        public override void Play(Game.Core.Assets.AssetReference? acRef) => Played.Add(acRef?.AssetGUID ?? "none");
    }

    /// <summary>
    /// The hub and the config are set before the window opens, because opening already plays the
    /// sound once. Switching it off and on gives the second entry.
    /// </summary>
    [Fact]
    public void StepComplete_PlaysTheStepSoundEachTimeItShows()
    {
        var sounds = new RecordingSounds();
        _f.GameHost.UseHub(new GameModuleManager { SoundManager = sounds });
        var config = new GlobalGameConfig();
        config.mCommonConfig_.mStepCompleteSound_ = "Sound/step_complete";
        _f.Manager.mGlobalGameConfig_ = config;

        var pop = Open<UI_StepComplete>();
        pop.SceneObject.SetActive(false);
        pop.SceneObject.SetActive(true);

        Assert.Equal(["Sound/step_complete", "Sound/step_complete"], sounds.Played);
    }

    /// <summary>
    /// With no animation there is no end event to close on, so the window has to fall back on a
    /// fixed time and log a warning.
    /// </summary>
    [Fact]
    public void StepCompleteWithoutItsSkeleton_StillCloses()
    {
        var pop = Open<UI_StepComplete>();
        pop.Spine_StepComplete!.SkeletonDataAsset = null;
        Seconds(UI_StepComplete.FallbackCloseSeconds + 0.1f);

        Assert.False(IsOpen<UI_StepComplete>());
        Assert.Contains(_f.Log.Lines, l => l.Type == LogType.Warning && l.Message.Contains("[ UI_StepComplete:]"));
    }

    /// <summary>
    /// The input is the language's name as written in that language, not a locale code. Unlisted
    /// names and null fall back to "EN".
    /// </summary>
    [Theory]
    [InlineData("English", "EN")]
    [InlineData("日本語", "JA")]
    [InlineData("Français", "FR")]
    [InlineData("中文", "CN")]
    [InlineData("Italiano", "EN")] // not listed
    [InlineData(null, "EN")]
    public void PraiseBanner_CodeOfTheLanguage(string? language, string code) =>
        Assert.Equal(code, UI_ChallengeStart.CodeOf(language));

    /// <summary>
    /// The 2.5 s animation is over halfway through, so a banner still open at 4.8 s shows that its
    /// close follows the clock. The language is static state: it is set before opening, because the
    /// banner picks its animation from it, and put back in the finally block for the tests that
    /// follow.
    /// </summary>
    [Fact]
    public void PraiseBanner_PlaysTheBannerOfThePlayersLanguageOnce_AndClosesAfterFiveSeconds()
    {
        LanguageManager.CurrentLangaugeCode = "ja";
        try
        {
            var banner = Open<UI_ChallengeStart>();
            banner.Challenge!.SkeletonDataAsset = Skeleton(2.5f, "EN", "JA");
            _f.Run(1);

            Assert.Equal("JA", banner.languageStr);
            Assert.Equal(("JA", false), (banner.Challenge.AnimationState!.GetCurrent(0)!.Animation.Name, banner.Challenge.AnimationState.GetCurrent(0)!.Loop));
            Seconds(4.8f);
            Assert.True(IsOpen<UI_ChallengeStart>());
            Seconds(0.3f);
            Assert.False(IsOpen<UI_ChallengeStart>());
        }
        finally { LanguageManager.CurrentLangaugeCode = "en"; }
    }

    /// <summary>
    /// Step 2 is shown first so that there is a picture to hide. Steps 0 and 4 have none of their
    /// own and must leave all three off.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(3, false, false, true)]
    [InlineData(0, false, false, false)]
    [InlineData(4, false, false, false)]
    public void GuideTip_ShowsOnlyThePictureOfItsStep(int step, bool one, bool two, bool three)
    {
        var tip = Open<UI_TutorLevel_1>();
        tip.ShowTutorStepTip(2);
        tip.ShowTutorStepTip(step);

        Assert.Equal((one, two, three), (tip.Image_Step01!.SceneObject.ActiveSelf, tip.Image_Step02!.SceneObject.ActiveSelf, tip.Image_Step03!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Counts windows as the manager adds them. The second request must change the picture in the
    /// open window, as a second window would raise the count to 2.
    /// </summary>
    [Fact]
    public void GuideTipRequestedWhileOpen_ReusesTheWindow()
    {
        var opened = 0;
        _f.Ui.OnWindowAdded += (_, _) => opened++;
        _f.Manager.StartRoutine(_f.Manager.ShowTutorTip(1));
        Seconds(0.2f);
        _f.Manager.StartRoutine(_f.Manager.ShowTutorTip(2));
        Seconds(0.2f);

        Assert.Equal(1, opened);
        Assert.True(_f.Ui.GetWindow<UI_TutorLevel_1>()!.Image_Step02!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EmptyShell_HoldsAPictureAndAText()
    {
        var shell = Open<UI_InGameSC>();
        Assert.NotNull(shell.Img_Content);
        Assert.NotNull(shell.Text_Content);
    }
}
