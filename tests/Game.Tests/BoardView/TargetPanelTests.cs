/*
 * Tests the panel that shows a journey level's targets, using a real board and its JourneyPlugin.
 * StartTask starts the board, binds the plugin to the holder and shows it; matches made on the
 * board then reach the panel through the plugin, one second late. Most checks therefore match some
 * pairs, step past or just short of that second, and read the cards. The rest cover rebinding,
 * hiding and theme changes.
 */
using Engine;
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.BoardView;
using Game.Tests.Board;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class TargetPanelTests : IDisposable
{
    // Six free tiles of one face: the drawn target is that face, six tiles.
    private const string SixOfOne = "000,2.20,2.40,2:AAAAAA";
    /// <summary>
    /// Eight tiles, two of each of four faces; as a match task this gives three target groups with
    /// a count of two each.
    /// </summary>
    private const string FourFaces = "000,2.20,2.40,2.60,2:AABBCCDD";

    private readonly BoardFixture _board = new();
    private readonly UI_GamePlayTypesInfoView _holder;

    public TargetPanelTests()
    {
        var screen = SceneObject.CreateUI("Screen");
        _holder = UI_GamePlayTypesInfoView.BuildTemplate(screen.Transform);
    }

    public void Dispose() => _board.Dispose();

    private LevelTargetInfoView Panel => _holder.targetInfoView!;

    private JourneyTargetCardView Single => Panel.journeyNormalTargetView!;

    /// <summary>
    /// The task type is set while the level data is being prepared, so the plugin already knows its
    /// task when the holder is bound to it.
    /// </summary>
    private JourneyPlugin StartTask(string layout, LevelTaskType task, Action<LevelPlayData>? prepare = null)
    {
        _board.Start(layout, GameMode.Journey, GameType.Journey, d =>
        {
            d.LevelTaskType = task;
            prepare?.Invoke(d);
        });
        var plugin = _board.Control.GetPlugin<JourneyPlugin>()!;
        _holder.Init(plugin);
        _holder.Show(true);
        return plugin;
    }

    /// <summary>
    /// The assert makes a test fail here when the layout offers fewer free pairs than asked for,
    /// and not later on a puzzling count.
    /// </summary>
    private void MatchPairs(int pairs) => Assert.Equal(pairs, _board.MatchFreePairs(pairs));

    [Theory]
    [InlineData(0, "6", true, false)]
    [InlineData(2, "2", true, false)]
    [InlineData(3, "0", false, true)]
    public void SingleTarget_ShowsTheCountLeft_ThenTheTick(int pairs, string text, bool countShown, bool tickShown)
    {
        StartTask(SixOfOne, LevelTaskType.MatchTargetBlock);

        // A pair removes two tiles of the single face: after 2 pairs 6 - 4 = 2 are left, after 3
        // pairs none, and the tick takes the number's place.
        MatchPairs(pairs);
        _board.Seconds(1.1f);

        Assert.True(Panel.journeyNormalTargetCardGroup!.ActiveSelf);
        Assert.False(Panel.journeyGroupTargetCardGroup!.ActiveSelf);
        Assert.Equal(text, Single.leaveNum!.text);
        // At zero the label still holds "0" but is switched off, so text and visibility are
        // checked apart.
        Assert.Equal(countShown, Single.leaveNum.SceneObject.ActiveSelf);
        Assert.Equal(tickShown, Single.completedIcon!.SceneObject.ActiveSelf);
        Assert.True(Single.effectImg!.SceneObject.ActiveSelf);
        Assert.Equal([Single.SceneObject], _holder.GetTargetList());
    }

    [Fact]
    public void MatchCount_WaitsOneSecondAfterTheMatch()
    {
        StartTask(SixOfOne, LevelTaskType.MatchTargetBlock);

        MatchPairs(1);
        // 0.9 s is just short of the delay and 1.1 s just past it, which brackets the one second.
        _board.Seconds(0.9f);
        Assert.Equal("6", Single.leaveNum!.text);
        _board.Seconds(0.2f);

        Assert.Equal("4", Single.leaveNum.text);
    }

    [Theory]
    [InlineData(true, "6")]
    [InlineData(false, "4")]
    public void DelayedUpdate_IsDroppedWhenTheInfoHidesFirst(bool hide, string shown)
    {
        StartTask(SixOfOne, LevelTaskType.MatchTargetBlock);

        MatchPairs(1);
        _board.Seconds(0.5f);
        // Hides at 0.5 s, before the update is due; the time that follows goes past the due
        // moment, so an update still pending would change the 6 to 4.
        if (hide) _holder.Show(false);
        _board.Seconds(1f);

        Assert.Equal(shown, Single.leaveNum!.text);
        Assert.Equal(hide ? 0f : 1f, Panel.cg_info!.Alpha);
        // Hiding works through the group's alpha, and the holder object itself stays active.
        Assert.True(_holder.SceneObject.ActiveSelf);
    }

    [Fact]
    public void GroupedTargets_ShowOneCardPerPicture_AndHideTheRest()
    {
        var plugin = StartTask(FourFaces, LevelTaskType.MatchTargetBlock);
        var status = plugin.GetJourneyStatusInfo();
        Assert.Equal(3, status.GroupImgList.Count);

        var cards = Panel.journeyGroupTargetViewList;
        Assert.True(Panel.journeyGroupTargetCardGroup!.ActiveSelf);
        Assert.False(Panel.journeyNormalTargetCardGroup!.ActiveSelf);
        // Three cards are in use; the remaining ones in the list must be switched off.
        for (var i = 0; i < cards.Count; i++) Assert.Equal(i < 3, cards[i].SceneObject.ActiveSelf);
        for (var i = 0; i < 3; i++) Assert.Equal("2", cards[i].leaveNum!.text);
        Assert.Equal(cards.Take(3).Select(c => c.SceneObject), _holder.GetTargetList());
        Assert.Equal(3, Panel.ShownCards.Count);
    }

    [Fact]
    public void ClearTheBoardTask_ShowsOnlyTheText_AndIgnoresProgress()
    {
        var plugin = StartTask(FourFaces, LevelTaskType.WinGame);

        Assert.True(Panel.journeyTargetText!.SceneObject.ActiveSelf);
        Assert.Equal(plugin.GetJourneyStatusInfo().Describe, Panel.journeyTargetText.text);
        Assert.False(Panel.journeyNormalTargetCardGroup!.ActiveSelf);
        Assert.False(Panel.journeyGroupTargetCardGroup!.ActiveSelf);
        // The count is read and not assumed, as this kind of task gives the card no number of its
        // own.
        var before = Single.leaveNum!.text;

        // Four pairs clear all eight tiles, the most progress this layout can make.
        MatchPairs(4);
        _board.Seconds(1.1f);

        Assert.Equal(before, Single.leaveNum.text);
        Assert.Empty(Panel.ShownCards);
    }

    [Fact]
    public void CardWithoutCount_IgnoresNewCounts()
    {
        // The count is set while numbers are still shown; once they are off, the later zero may
        // neither change the text nor bring up the tick.
        Single.SetLeaveNum(3);
        Single.SetShowNum(false);

        Single.SetLeaveNum(0);

        Assert.Equal("3", Single.leaveNum!.text);
        Assert.False(Single.completedIcon!.SceneObject.ActiveSelf);
        Assert.False(Single.leaveNum.SceneObject.ActiveSelf);
    }

    [Fact]
    public void InitWithoutPlugin_LeavesThePanelAsItWas()
    {
        StartTask(SixOfOne, LevelTaskType.MatchTargetBlock);

        // A null plugin leaves the earlier binding in force, so the match that follows still takes
        // the count from 6 to 4.
        _holder.Init(null);
        MatchPairs(1);
        _board.Seconds(1.1f);

        Assert.Equal("4", Single.leaveNum!.text);
    }

    [Fact]
    public void PanelBoundToANewGame_NoLongerHearsTheOldOne()
    {
        var old = StartTask(SixOfOne, LevelTaskType.MatchTargetBlock);
        using var other = new BoardFixture();
        other.Start(FourFaces, GameMode.Journey, GameType.Journey, d => d.LevelTaskType = LevelTaskType.WinGame);
        _holder.Init(other.Control.GetPlugin<JourneyPlugin>());

        // Calls the old plugin directly and then waits past the delay, so both an immediate and a
        // delayed reaction would show.
        old.OnCardMatch(new MatchEvent());
        _board.Seconds(1.1f);

        Assert.Equal(LevelTaskType.WinGame, Panel.TaskType);
        Assert.False(Panel.journeyNormalTargetCardGroup!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TileThemeChange_RereadsTheTaskOnlyWhileShown(bool shown)
    {
        StartTask(SixOfOne, LevelTaskType.MatchTargetBlock);
        if (!shown) _holder.Hide();
        // Switched off by hand so that only a fresh read of the task can turn it on again.
        Panel.journeyNormalTargetCardGroup!.SetActive(false);

        _holder.OnTilesChange(1);

        Assert.Equal(shown, Panel.journeyNormalTargetCardGroup.ActiveSelf);
    }
}
