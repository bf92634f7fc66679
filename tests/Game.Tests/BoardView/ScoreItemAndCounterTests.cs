/*
 * Checks the score text that flies from a match to the score display, and the counter of items
 * collected for the ranking. A flying item picks one of its texts by level, pops in, travels to
 * its target and raises the refresh event on arrival, which the constructor listens for and
 * records with its time. The counter tests build only that part of a UI_GamePlay on a bare canvas,
 * and check its number, its clips and the transform that collected items fly to.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Model;
using Game.BoardView;
using Game.State;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class ScoreItemAndCounterTests : IDisposable
{
    private readonly HudFixture _f = new();
    /// <summary>
    /// Created after the fixture, since field initialisers run in order and the fixture brings up
    /// the host.
    /// </summary>
    private readonly SceneObject _owner = new("score listener");
    private readonly List<float> _arrivals = new();

    /// <summary>
    /// Stores the time of each refresh, so a test can check both how often and when it came.
    /// </summary>
    public ScoreItemAndCounterTests() =>
        _f.Board.Ui.RegisterRefreshEvent(_owner, _ => _arrivals.Add(Time.TimeSinceStartup), UI_GamePlayScoreView.ScoreRefreshEvent);

    public void Dispose() => _f.Dispose();

    private static ScoreEffectItemSAComponent NewItem() => ScoreEffectItemSAComponent.Build().GetComponent<ScoreEffectItemSAComponent>()!;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(9, 0)] // outside 0..4: the first level's text
    [InlineData(-1, 0)]
    public void ShowScore_WritesThePlusAndDigitsIntoItsLevelsText(int level, int shownLevel)
    {
        var item = NewItem();
        // Gives the flight a fixed destination, so no score display has to exist.
        item.TargetOverride = new Vector3(0, 5, 0);

        item.ShowScore(120, level, new Vector3(2, 3, 0), (Action?)null);

        // Exactly one text may be active. Levels 9 and -1 lie outside the range and fall back to
        // text 0.
        for (var i = 0; i < ScoreEffectItemSAComponent.Levels; i++)
            Assert.Equal(i == shownLevel, item.Text_InGameScore_Lv[i].SceneObject.ActiveSelf);
        Assert.Same(item.Text_InGameScore_Lv[shownLevel], item.Text_InGameScore);
        // Sprite 10 is the plus sign, followed by the digits of 120.
        Assert.Equal("<sprite=10><sprite=1><sprite=2><sprite=0>", item.Text_InGameScore!.text);
        // The item starts one unit above the given point, so y goes from 3 to 4.
        Assert.Equal(new Vector3(2, 4, 0), item.Transform.Position);
        Assert.Equal(ScoreEffectItemSAComponent.TextStart, item.Text_InGameScore.Transform.LocalPosition);
        Assert.Equal(0f, item.Text_InGameScore.Alpha);
    }

    [Fact]
    public void Flight_PopsIn_ReachesTheScore_RaisesTheRefreshAtPointEight_ThenEnds()
    {
        var item = NewItem();
        var target = new Vector3(-3, 6, 0);
        item.TargetOverride = target;
        var ended = 0;
        var start = Time.TimeSinceStartup;

        item.ShowScore(50, 1, Vector3.Zero, () => ended++);
        // The flight is sampled at 0.25 s, 0.75 s and 0.95 s: popped in at about full size, still
        // under way, then arrived and ended.
        _f.Board.Seconds(0.25f);
        Assert.InRange(item.Text_InGameScore!.Transform.LocalScale.X, 1.0f, 1.11f);
        Assert.Empty(_arrivals);
        _f.Board.Seconds(0.5f);
        Assert.Empty(_arrivals);
        Assert.Equal(0, ended);
        _f.Board.Seconds(0.2f);

        var arrival = Assert.Single(_arrivals);
        // The event can only fall on a frame, so the time may exceed 0.8 s by a few frames.
        Assert.InRange(arrival - start, 0.79f, 0.84f);
        Assert.Equal(1, ended);
        Assert.True(Vector3.Distance(target, item.Text_InGameScore.Transform.Position) < 0.01f);
        Assert.Equal(0f, item.Text_InGameScore.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Keeps the ranking open whatever its state, so that the counter is refreshed.
    /// </summary>
    private sealed class OpenRanking : RankingManager
    {
        public override bool RankingIsOpen() => true;
    }

    /// <summary>
    /// At the start the counter shows rank score plus collected minus 2: 40 + 3 - 2 = 41. Otherwise
    /// nothing is subtracted, which gives 43. The result is not limited to zero, so an empty score
    /// shows -2.
    /// </summary>
    [Theory]
    [InlineData(true, 40, 3, "41")]
    [InlineData(false, 40, 3, "43")]
    [InlineData(true, 0, 0, "-2")]
    public void CollectCounter_LeavesOutTheTwoInFlight(bool isStart, int rankScore, int collected, string shown)
    {
        var canvas = UiBlocks.Canvas("Play");
        var play = canvas.SceneObject.AddComponent<UI_GamePlay>();
        UI_GamePlay.BuildRankingCollectCounter(play, canvas.Transform);
        _f.Board.GameHost.Use(new OpenRanking { Score = rankScore });
        _f.Start("000,2.20,2:AABB");
        _f.Board.Games.PlayControl = _f.Board.Control;
        // The collected count is put on the running game before the refresh, whose only argument
        // is the start flag.
        _f.Board.Control.PlayData!.RankCollectCount = collected;

        play.RefreshRankingCollectItem(isStart);

        Assert.Equal(shown, play.Text_Num!.text);
    }

    [Fact]
    public void CollectCounter_ShowsWithItsInClip_FliesToItsFirstChild_AndPlaysItsOutClip()
    {
        var canvas = UiBlocks.Canvas("Play");
        var play = canvas.SceneObject.AddComponent<UI_GamePlay>();
        var coin = UI_GamePlay.BuildRankingCollectCounter(play, canvas.Transform);
        // The counter is built without an animation file, so the test adds both clips under the
        // names the code plays.
        coin.AddClip(new AnimationClip(UI_GamePlay.GoldCoinIn, 0.3f, false));
        coin.AddClip(new AnimationClip(UI_GamePlay.GoldCoinOut, 0.3f, false));
        Assert.False(coin.SceneObject.ActiveSelf);

        play.ShowRankingCollectItem();
        Assert.True(coin.SceneObject.ActiveSelf);
        Assert.True(coin.IsPlayingClip(UI_GamePlay.GoldCoinIn));
        // The flight target is the counter's first child, which is also the parent of the icon, so
        // collected items land where the icon is and follow the animated coin.
        Assert.Same(coin.Transform.GetChild(0), play.GetRankingCollectItemTrans());
        Assert.Same(play.RankIcon!.Transform.Parent, play.GetRankingCollectItemTrans());

        play.HideRankingCollectItem();
        Assert.True(coin.IsPlayingClip(UI_GamePlay.GoldCoinOut));
    }
}
