/*
 * Drives the reward, start and tips notices of a ranking by clicking their buttons and stepping
 * the host. Each test installs a FixedRanking first, opens a window over it, then checks which
 * windows are left and which flags of the ranking have changed. The reward path runs from the
 * final place to a box index, on to UI_Reward, and ends the ranking only when that window
 * collects. xUnit builds a new instance, and so a new fixture, for each case.
 */
using Engine.Diagnostics;
using Game.Menus;
using Game.State;

namespace Game.Tests.Menus;

public sealed class RankingPopUpTests : IDisposable
{
    private readonly MenuFixture _f = new();

    /// <summary>
    /// Hands back the ranking it installs, so that a test can create it in one expression and still
    /// read its flags later. It has to run before the window is opened.
    /// </summary>
    private FixedRanking Use(FixedRanking ranking)
    {
        _f.Store.GameHost.Use(ranking);
        return ranking;
    }

    [Theory]
    // final rank, box index
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(6, 5)]
    [InlineData(7, -1)]
    [InlineData(0, -1)] // no own row
    [InlineData(-2, -1)]
    public void BoxIndexOf_GivesPlacesOneToSixTheirBox_AndNoneToTheRest(int rank, int index) =>
        Assert.Equal(index, UI_Ranking_Reward.BoxIndexOf(rank));

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void RewardNotice_ShowsThePlaceAndItsBox_AndCollectHandsTheBoxToTheRewardWindow(int rank)
    {
        var ranking = Use(new FixedRanking(20, ownRank: rank) { RankingOver = true });
        var w = _f.Open<UI_Ranking_Reward>();

        var boxes = new[] { w.Zo_FirstBox!.ActiveSelf, w.Zo_SecondBox!.ActiveSelf, w.Zo_ThirdBox!.ActiveSelf, w.Zo_FourthBox!.ActiveSelf };
        // Places 4 to 6 share the fourth box picture, so rank 6 expects only the last flag,
        // although its box index is 5.
        Assert.Equal([rank == 1, rank == 2, rank == 3, rank >= 4], boxes);
        Assert.Contains(rank.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Text_Ranking!.text);
        // A placeholder left in the text would mean that the place was never formatted in.
        Assert.DoesNotContain("{0}", w.Text_Ranking.text);

        _f.Click(w.Btn_Collect!);
        _f.Host.StepSeconds(1f);

        var reward = _f.Ui.GetWindow<UI_Reward>()!;
        // The index counts from zero: rank 4 hands over box 3, not yet claimed.
        Assert.Equal((RewardBoxType.eRankingBox, rank - 1, false), (reward.BoxType, reward.Index, reward.IsClaim));
        Assert.False(_f.IsOpen(UI_Ranking_Reward.NAME));
        Assert.True(ranking.RankingOver); // the ranking ends only with the claim

        _f.Click(reward.Btn_Collect!);
        Assert.False(ranking.RankingOver);
        Assert.True(ranking.IsRefreshNewTurn);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(null)] // no own row
    public void RewardNotice_ForAPlaceWithoutABox_OpensNoRewardWindow_ButStartsANewRanking(int? rank)
    {
        var ranking = Use(new FixedRanking(20, ownRank: rank) { RankingOver = true });
        var w = _f.Open<UI_Ranking_Reward>();

        _f.Click(w.Btn_Collect!);
        _f.Host.StepSeconds(1f);

        Assert.False(_f.IsOpen(UI_Reward.NAME));
        Assert.False(_f.IsOpen(UI_Ranking_Reward.NAME));
        // Without a box there is no later claim that could end the ranking, so the notice's own
        // collect has to do it.
        Assert.False(ranking.RankingOver);
        Assert.True(ranking.IsRefreshNewTurn);
        Assert.Contains(_f.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("no reward box"));
    }

    [Fact]
    public void RewardNotice_TappedTwice_HandsOverOnce()
    {
        Use(new FixedRanking(20, ownRank: 2) { RankingOver = true });
        var w = _f.Open<UI_Ranking_Reward>();

        // Both taps are raised before the host steps, so no frame passes in which the first one
        // could have closed the notice.
        w.Btn_Collect!.OnClick.Invoke();
        w.Btn_Collect.OnClick.Invoke();
        _f.Host.StepSeconds(1f);

        // A higher count would point to a second hand-over or to a notice that stayed open.
        Assert.Equal(1, _f.Ui.GetWindowCountInLayer(Game.UI.UILayers.PopUp));
    }

    [Fact]
    public void StartNotice_ShowsTheThemeInItsText_AndTheTimeLeft()
    {
        Use(new FixedRanking(20, ownRank: 8));
        var w = _f.Open<UI_Ranking_Start>();

        Assert.DoesNotContain("{0}", w.Text_RankingStart!.text);
        // FixedRanking ends five hours after it is built, so the text is 05:00:00 or, once a
        // moment has passed, 04:59:59. The pattern takes both.
        Assert.Matches(@"^0[45]:\d\d:\d\d$", w.Text_Time!.text);
    }

    [Fact]
    public void StartNotice_WhenTheRankingEnds_ClosesByItsOutAction_AndIsNotOfferedAgain()
    {
        var ranking = Use(new FixedRanking(20, ownRank: 8));
        var w = _f.Open<UI_Ranking_Start>();

        ranking.End();
        _f.Host.Step();
        // Read after one step and asserted further down, because the window must still be there
        // now and gone a second later.
        var stillLeaving = _f.IsOpen(UI_Ranking_Start.NAME);
        _f.Host.StepSeconds(1f);

        Assert.True(stillLeaving, "the out action plays first");
        Assert.False(_f.IsOpen(UI_Ranking_Start.NAME));
        Assert.False(ranking.IsPopRankingStartPanel);
    }

    [Fact]
    public void StartNotice_Close_AsksTheHomeScreenForTheTravelNotice()
    {
        var ranking = Use(new FixedRanking(20, ownRank: 8));
        var asked = 0;
        var listener = new Engine.SceneObject("Listener");
        // The listener is registered before the notice opens, so the count covers its whole life
        // and shows a doubled request as 2.
        _f.Ui.RegisterRefreshEvent(listener, _ => asked++, UI_MainMenu.CheckOpenTourPanelEvent);
        var w = _f.Open<UI_Ranking_Start>();

        _f.Click(w.Btn_Close!);
        _f.Host.StepSeconds(1f);

        Assert.Equal(1, asked);
        Assert.False(ranking.IsJoin);
        Assert.False(ranking.IsPopRankingStartPanel);
        Assert.False(_f.IsOpen(UI_Ranking_Start.NAME));
    }

    [Fact]
    public void StartNotice_FromTheHomeScreen_JoinsAndPressesTheLevelButton()
    {
        var ranking = Use(new FixedRanking(20, ownRank: 8));
        // Turned off beforehand, so the check at the end shows that starting from here does not
        // turn it on.
        ranking.IsPopInfo = false;
        var home = _f.Ui.CreateAndAddWindowByName<UI_MainMenu>(Game.UI.UILayers.Common, Game.UI.UIAddType.eSuperposition, null)!;
        _f.Host.Step();
        var presses = 0;
        // The button's own listeners are removed, so a press is only counted and does not run the
        // level start.
        home.Btn_Level!.OnClick.RemoveAllListeners();
        home.Btn_Level.OnClick.AddListener(() => presses++);
        var w = _f.Open<UI_Ranking_Start>();

        w.Btn_Start!.OnClick.Invoke();
        _f.Host.StepSeconds(1f);

        Assert.Equal(1, presses);
        Assert.True(ranking.IsJoin);
        Assert.False(ranking.IsPopInfo); // the profile is offered only to a player who joined inside a game
        Assert.False(Engine.EngineObject.Exists(w));
    }

    [Fact]
    public void TipsNotice_ClosesAtOnce_WhenTheRankingEnds()
    {
        var ranking = Use(new FixedRanking(20, ownRank: 8));
        _f.Open<UI_Ranking_Tips>();

        ranking.End();
        // A single step is enough here: unlike the start notice, this one has no out action to
        // wait for.
        _f.Host.Step();

        Assert.False(_f.IsOpen(UI_Ranking_Tips.NAME));
    }

    [Fact]
    public void TipsButton_OpensTheRules()
    {
        Use(new FixedRanking(20, ownRank: 8));
        var w = _f.Open<UI_Ranking>();

        _f.Click(w.Btn_Tips!);
        _f.Host.StepSeconds(0.5f);

        Assert.True(_f.IsOpen(UI_Ranking_Tips.NAME));
    }

    public void Dispose() => _f.Dispose();
}
