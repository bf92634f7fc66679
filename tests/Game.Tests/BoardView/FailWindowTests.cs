/*
 * Clicks the fail window's buttons over a live game and checks the window, the shuffle prop count,
 * the play counters and the recorded analytics. The tests share one started play screen through
 * the class fixture, and xUnit runs the constructor, hence Reset, before each test case. Reset may
 * keep the running game, so play counters can carry over and the tests compare differences instead
 * of fixed totals. What Reset does not put back, such as game mode, tile faces and strategies, is
 * restored in a finally block by the test that changes it.
 */
using Engine.Platform;
using Game.Board.Model;
using Game.BoardView;
using Game.Sdk;
using Game.State;
using Game.Tests.Sdk;
using Game.UI;

namespace Game.Tests.BoardView;

/// <summary>The fail window over a game on the board, driven by pointer clicks on its buttons.</summary>
public sealed class FailWindowTests : IClassFixture<EndWindowFixture>
{
    private readonly EndWindowFixture _f;

    public FailWindowTests(EndWindowFixture fixture)
    {
        _f = fixture;
        _f.Reset();
    }

    /// <summary>
    /// The prop count is set before the window is created, so the window opens on it. It is an
    /// absolute count, so props left by an earlier test do not matter.
    /// </summary>
    private UI_Failed OpenFailed(int shuffleProps)
    {
        _f.Props.SetPropCount(GamePropType.eMatchShuffleProp, shuffleProps);
        var window = _f.Ui.CreateAndAddWindowByName<UI_Failed>("UI_PopUp", UIAddType.eSuperposition, null)!;
        _f.Host.StepSeconds(0.4f); // the card has popped in
        return window;
    }

    /// <summary>
    /// Asks the UI manager by name each time, because a reference to the window object says nothing
    /// about whether it is still open.
    /// </summary>
    private bool FailedOpen => _f.Ui.IsWindowExist(UI_Failed.WindowName);

    /// <summary>
    /// The two faces exclude each other: with 0 props the ad icon and the second caption are
    /// active, with 1 or more the shuffle icon and the first. The count and both caption texts are
    /// filled in either way, so they are checked for every row.
    /// </summary>
    [Theory]
    [InlineData(1, true, "1")]
    [InlineData(3, true, "3")]
    [InlineData(0, false, "0")]
    public void MainButtonFace_FollowsTheShufflePropsOwned(int props, bool propFace, string shownCount)
    {
        var window = OpenFailed(props);

        Assert.Equal(propFace, window.Zo_Shuffle!.ActiveSelf);
        Assert.Equal(!propFace, window.Zo_AD!.ActiveSelf);
        Assert.Equal(propFace, window.Text_Hasshuffle!.SceneObject.ActiveSelf);
        Assert.Equal(!propFace, window.Text_NotHasshuffle!.SceneObject.ActiveSelf);
        Assert.Equal(shownCount, window.Text_Shuffle_Value!.text);
        Assert.Equal("use shuffle", window.Text_Hasshuffle.text);
        Assert.Equal("out of shuffle", window.Text_NotHasshuffle.text);
    }

    [Fact]
    public void PropCount_SitsInsideTheShuffleIcon()
    {
        var window = OpenFailed(3);
        var badge = (Engine.RectTransform)window.Text_Shuffle_Value!.Transform.Parent!;
        var icon = (Engine.RectTransform)badge.Parent!;
        var half = icon.SizeDelta / 2;
        // Distance from the icon's centre to the badge's farthest edge on each axis: an offset of
        // 30 with a width of 40 reaches 30 + 20 = 50, which must not exceed half the icon's width.
        // This reads the badge's offset as measured from the icon's centre.
        var reach = System.Numerics.Vector2.Abs(badge.AnchoredPosition) + badge.SizeDelta / 2;

        Assert.Equal("Icon", icon.SceneObject.Name);
        Assert.True(reach.X <= half.X && reach.Y <= half.Y, $"the badge reaches {reach}, the icon only {half}");
        Assert.True(window.Text_Shuffle_Value.RectTransform!.SizeDelta.X <= badge.SizeDelta.X);
    }

    [Fact]
    public void OneShuffleProp_ShufflesAndRevives_LeavingNoProp()
    {
        var play = _f.Control.PlayData!;
        // Read before the click, since the assertions expect each counter to rise by exactly one.
        var (dieShuffles, revives, shuffles) = (play.DieShuffleCount, play.ReviveCount, play.AllShuffleCount);
        var window = OpenFailed(1);

        _f.Screen.Click(window.Btn_AD!);

        Assert.False(FailedOpen);
        Assert.Equal(0, _f.Props.GetPropCount(GamePropType.eMatchShuffleProp));
        // The event carries the prop count from before the shuffle is paid: 1 here, although none
        // is left afterwards.
        Assert.Equal(["revive 1"], _f.Track.Calls);
        Assert.Equal((dieShuffles + 1, revives + 1, shuffles + 1), (play.DieShuffleCount, play.ReviveCount, play.AllShuffleCount));
        Assert.Equal(0, play.ReviveVedioCount);
    }

    [Fact]
    public void NoPropWithAnAd_RevivesAfterTheAd_AndThePropCountEndsWhereItStarted()
    {
        // Swapped in before the window opens, because opening it with no prop already reports
        // ShowVideo.
        _f.GameHost.Use(new RewardedAdSdk());
        var play = _f.Control.PlayData!;
        var (revives, videoRevives) = (play.ReviveCount, play.ReviveVedioCount);
        var window = OpenFailed(0);
        Assert.Equal(["ShowVideo Shuffle"], _f.Track.Calls);

        _f.Screen.Click(window.Btn_AD!);
        _f.Host.Step(2);

        Assert.False(FailedOpen);
        Assert.Equal(0, _f.Props.GetPropCount(GamePropType.eMatchShuffleProp));
        // The revive is reported between the click and the ad's success, with the amount 0 because
        // no prop was owned.
        Assert.Equal(["ShowVideo Shuffle", "ClickVideo Shuffle", "revive 0", "SuccessVideo Shuffle"], _f.Track.Calls);
        Assert.Equal((revives + 1, videoRevives + 1), (play.ReviveCount, play.ReviveVedioCount));
    }

    /// <summary>
    /// The first row has neither network nor ad, and the network message wins. In the last row an
    /// ad is ready but not watched to the end, which brings no toast.
    /// </summary>
    [Theory]
    [InlineData(false, false, "network off")]
    [InlineData(true, false, "loading")]
    [InlineData(true, true, null)]
    public void NoPropAndNoAdWatched_LeavesTheWindowOpen_WithTheRightToast(bool network, bool adReady, string? toast)
    {
        // A static hook shared by all tests; the next Reset sets it back to reachable.
        GameManager.IsNetworkReachable = () => network;
        // The offline SDK grants ads at once: "no ad ready" is a facade of its own.
        _f.GameHost.Use(new RewardedAdSdk { Ready = adReady, Watched = false });
        var revives = _f.Control.PlayData!.ReviveCount;
        var window = OpenFailed(0);

        _f.Screen.Click(window.Btn_AD!);
        _f.Host.Step(2);

        Assert.True(FailedOpen);
        // With no hint window open the null-conditional access gives null, which is what the last
        // row expects.
        Assert.Equal(toast, _f.Ui.GetWindow<UI_InGameHint>()?.contentTxt);
        Assert.Equal(revives, _f.Control.PlayData!.ReviveCount);
        Assert.Equal(0, _f.Props.GetPropCount(GamePropType.eMatchShuffleProp));
    }

    /// <summary>
    /// The shuffle costs a prop in all three modes, so the count goes from 2 to 1 even where no
    /// event is recorded.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, true)]
    [InlineData(GameMode.Dc, false)]
    [InlineData(GameMode.Journey, false)]
    public void OnlyANormalGame_ReportsTheReviveEvent(GameMode mode, bool reported)
    {
        var play = _f.Control.PlayData!;
        var was = play.GameMode;
        play.GameMode = mode;
        try
        {
            _f.Screen.Click(OpenFailed(2).Btn_AD!);
        }
        finally
        {
            // The play data outlives this test, so its mode is put back even when the click
            // throws.
            play.GameMode = was;
        }

        Assert.Equal(reported, _f.Track.Calls.Contains("revive 2"));
        Assert.Equal(1, _f.Props.GetPropCount(GamePropType.eMatchShuffleProp));
    }

    [Fact]
    public void Restart_ClosesTheWindow_AndStartsTheLevelAgain()
    {
        var (level, restarts) = (_f.Control.PlayData!.Level, _f.Control.PlayData.RestartCount);
        var window = OpenFailed(0);

        _f.Screen.Click(window.Btn_Restart!);

        Assert.False(FailedOpen);
        // The restart takes some frames, so this waits for both the raised counter and a board
        // that accepts touches. The play data is read through Control again each time, so the
        // check does not depend on the object fetched earlier.
        _f.Screen.Until(() => _f.Control.PlayData!.RestartCount == restarts + 1 && _f.Play.GameBoardView!.CanTouch(), "the restarted level");
        Assert.Equal(level, _f.Control.PlayData!.Level);
    }

    [Fact]
    public void ReviveShuffleThatMovesNothing_GivesThePropBack_AndCountsNoRevive()
    {
        var play = _f.Control.PlayData!;
        var tiles = play.BlockDataList!;
        // Keeps the five fields that are overwritten below, by list index; the restore relies on
        // the list keeping its order.
        var saved = tiles.Select(t => (t.CardId, t.ResourceId, t.TaskType, t.SpecialType, t.JourneyTarget)).ToList();
        var look = saved[0];
        // Every tile alike: a shuffle can only trade look-alikes, which leaves the board as it was.
        foreach (var t in tiles) (t.CardId, t.ResourceId, t.TaskType, t.SpecialType, t.JourneyTarget) = look;
        var (revives, shuffles) = (play.ReviveCount, play.AllShuffleCount);
        try
        {
            _f.Screen.Click(OpenFailed(1).Btn_AD!);
        }
        finally
        {
            for (var i = 0; i < tiles.Count; i++)
                (tiles[i].CardId, tiles[i].ResourceId, tiles[i].TaskType, tiles[i].SpecialType, tiles[i].JourneyTarget) = saved[i];
        }

        // One prop was owned and one is owned again, and neither counter moved, yet the window has
        // closed.
        Assert.Equal(1, _f.Props.GetPropCount(GamePropType.eMatchShuffleProp));
        Assert.Equal((revives, shuffles), (play.ReviveCount, play.AllShuffleCount));
        Assert.False(FailedOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HardLevel_ShowsOneHardFailTipInBothCaptions_OrThePlainOnesWithoutTips(bool hasTips)
    {
        var strategies = GameModuleManager.Instance!.StrategyManager!;
        var question = strategies.QuestionInfoStrategy;
        var content = GameManager.Instance.mLevelShowContentConfig!;
        var tips = content.mHardFailTipList;
        // Strategy and tips must be in place before the window opens, as its captions are read
        // straight after opening.
        strategies.QuestionInfoStrategy = new AlwaysHard();
        content.mHardFailTipList = hasTips ? ["Tip_A", "Tip_B"] : [];
        try
        {
            var window = OpenFailed(1);

            // Either tip may be picked, so the test accepts both, but the two captions must then
            // show the same one.
            if (hasTips) Assert.Contains(window.Text_Hasshuffle!.text, new[] { "Tip_A", "Tip_B" });
            else
            {
                Assert.Equal("use shuffle", window.Text_Hasshuffle!.text);
                Assert.Contains(_f.Screen.Content.Log.Lines, l => l.Type == Engine.Diagnostics.LogType.Warning && l.Message.Contains("hard-fail tip list is empty"));
            }
            Assert.Equal(hasTips ? window.Text_Hasshuffle.text : "out of shuffle", window.Text_NotHasshuffle!.text);
        }
        finally
        {
            strategies.QuestionInfoStrategy = question;
            content.mHardFailTipList = tips;
        }
    }

    /// <summary>
    /// Makes the hard-level answer independent of which level is on the board.
    /// </summary>
    private sealed class AlwaysHard : Game.Strategies.QuestionInfoStrategy
    {
        public override bool IsNextShowHard() => true;
    }

    [Fact]
    public void BackKey_LeavesTheWindowOpen()
    {
        // The fixture's host serves many tests, so an input state already installed is reused.
        var input = InputState.Current ?? InputState.Install(_f.Host);
        OpenFailed(1);

        // Press and release each get a frame of their own, so the key is seen going down and
        // coming up.
        input.PressKey(Key.Escape);
        _f.Host.Step(1);
        input.ReleaseKey(Key.Escape);
        _f.Host.Step(1);

        Assert.True(FailedOpen);
    }
}
