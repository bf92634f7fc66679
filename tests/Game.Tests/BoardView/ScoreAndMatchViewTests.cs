/*
 * Checks two header views of the play screen: the score with its combo lights and flash, and the
 * number of possible matches. The views are built once per test on a canvas of their own, and
 * StartGame connects them to the plugins of the fixture's board control. New scores wait in a
 * queue until a refresh event reports that a flying score item has arrived; each event then shows
 * one of them. Theme colours come in through MessageHandler and choose which light or flash is
 * used.
 */
using System.Numerics;
using Engine.UI;
using Game.Board.Plugins;
using Game.BoardView;
using Game.Core.Messaging;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class ScoreAndMatchViewTests : IDisposable
{
    private readonly HudFixture _f = new();
    private readonly UI_GamePlayScoreView _score;
    private readonly UI_GamePlayMatchView _match;

    public ScoreAndMatchViewTests()
    {
        var canvas = UiBlocks.Canvas("Header");
        _score = UI_GamePlayScoreView.BuildTemplate(canvas.Transform);
        _match = UI_GamePlayMatchView.BuildTemplate(canvas.Transform);
        // InitView runs once here, whereas OnGameStart may run several times on the same views.
        _score.InitView();
        _match.InitView();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Starts the board first, because the play data and the plugins given to the views come from
    /// the running control. The default layout has three free pairs, so the match count begins at
    /// 3.
    /// </summary>
    private ScorePlugin StartGame(string layout = "000,2.20,2.40,2:AABBCC")
    {
        _f.Start(layout);
        var plugin = _f.Board.Control.GetPlugin<ScorePlugin>()!;
        _score.OnGameStart(_f.Board.Control.PlayData!, plugin);
        _match.OnGameStart(_f.Board.Control.PlayData!, _f.Board.Control.GetPlugin<LightPlugin>());
        return plugin;
    }

    /// <summary>
    /// Raises the event that a score item raises on landing, so the queue can be tested without a
    /// flight.
    /// </summary>
    private void ItemArrives() => _f.Board.Ui.InvokeRefreshEvent(string.Empty, UI_GamePlayScoreView.ScoreRefreshEvent);

    [Fact]
    public void QueuedScores_AreShownOnePerArrivingItem_EachCountingUpFromTheNumberOnScreen()
    {
        var plugin = StartGame();
        // The values are new totals and not gains: 100, 250, 450. They only enter the queue, so
        // the text still shows 0 afterwards.
        plugin.OnScoreChangeEvent.Invoke(100, true);
        plugin.OnScoreChangeEvent.Invoke(250, true);
        plugin.OnScoreChangeEvent.Invoke(450, true);
        Assert.Equal(SpriteDigits.Tags(0), _score.scoreTextValue!.text);

        ItemArrives();
        _f.Board.Seconds(0.15f);
        // Halfway through the count the number lies strictly between the old and the new total;
        // 0.2 s later it has reached 100.
        Assert.InRange(_score.ShownScore, 1, 99);
        _f.Board.Seconds(0.2f);
        Assert.Equal(SpriteDigits.Tags(100), _score.scoreTextValue.text);

        ItemArrives();
        _f.Board.Seconds(0.1f);
        Assert.InRange(_score.ShownScore, 101, 249); // from 100, not from 0
        ItemArrives(); // the third arrives while the second counts: it starts from what is on screen
        _f.Board.Seconds(0.4f);

        Assert.Equal(SpriteDigits.Tags(450), _score.scoreTextValue.text);
        Assert.Empty(_score.endScoreList);
    }

    [Fact]
    public void EveryGameStart_KeepsOneRefreshHandler_SoOneItemShowsOneScore()
    {
        ScorePlugin plugin = null!;
        // Three starts on the same views. If each one added a handler, a single arrival would take
        // several scores off the queue, and 200 would not be left in it.
        for (var game = 0; game < 3; game++) plugin = StartGame();
        plugin.OnScoreChangeEvent.Invoke(100, true);
        plugin.OnScoreChangeEvent.Invoke(200, true);

        ItemArrives();
        _f.Board.Seconds(0.5f);

        Assert.Equal(SpriteDigits.Tags(100), _score.scoreTextValue!.text);
        Assert.Equal([200], _score.endScoreList);
    }

    [Fact]
    public void ScoreNotPlayed_IsWrittenAtOnce_AndAJourneyGameKeepsItsScore()
    {
        _f.Start("000,2.20,2:AABB");
        // Set after the board has started and before the view's own start, which writes it without
        // an item arriving: 730 becomes the sprites 7, 3 and 0. The view accepts null in place of
        // a plugin.
        _f.Board.Control.PlayData!.Score = 730;
        _score.OnGameStart(_f.Board.Control.PlayData, null);
        Assert.Equal("<sprite=7><sprite=3><sprite=0>", _score.scoreTextValue!.text);
        Assert.True(_score.scoreTitle!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(9, true)]
    public void ComboLight_NeedsMoreThanTwo_AndLightsOnlyTheThemeColour(int combo, bool lit)
    {
        // The colour index has to be known before SetCombo, which lights only the entry with that
        // index.
        MessageHandler.Dispatch(MessageType.OnTextColorChange, 2);
        _score.SetCombo(combo);

        Assert.Equal(2, _score.curID);
        for (var i = 0; i < _score.Zo_LineLightList.Count; i++)
        {
            Assert.Equal(lit && i == 2, _score.Zo_LineLightList[i].ActiveSelf);
            Assert.Equal(lit && i == 2, _score.FX_comboList[i].SceneObject.ActiveSelf);
        }
        // The combo state begins at 1 but the light at 3, so a combo of 2 counts as a combo while
        // every light stays off.
        Assert.Equal(combo > 0, _score.IsCombo);
    }

    [Fact]
    public void ThemeChange_MovesTheLitComboLight()
    {
        MessageHandler.Dispatch(MessageType.OnTextColorChange, 0);
        _score.SetCombo(4);
        MessageHandler.Dispatch(MessageType.OnTextColorChange, 1);

        // The combo is still 4, so the refresh has to switch off light 0 of the old theme and
        // switch on light 1 of the new one.
        _score.RefreshByChangeTheme();

        Assert.False(_score.Zo_LineLightList[0].ActiveSelf);
        Assert.True(_score.Zo_LineLightList[1].ActiveSelf);
    }

    [Fact]
    public void ScoreFlash_ShowsInTheThemeColourWhenAnItemArrives_ThenFades()
    {
        MessageHandler.Dispatch(MessageType.OnTextColorChange, 3);
        var plugin = StartGame();
        plugin.OnScoreChangeEvent.Invoke(10, true);

        ItemArrives();

        // Checked without stepping a frame: the event itself shows the flash, and only the one at
        // index 3.
        for (var i = 0; i < _score.scorePopList.Count; i++) Assert.Equal(i == 3, _score.scorePopList[i].ActiveSelf);
        var flash = _score.scorePopList[3].GetComponent<Image>()!;
        Assert.Equal(1f, flash.Alpha);
        _f.Board.Seconds(1f);
        Assert.Equal(0f, flash.Alpha); // gone by itself before the next score
    }

    [Theory]
    [InlineData(true, true)] // a match changed the count: pulse
    [InlineData(false, false)] // an operation without a match: no pulse
    public void MatchCount_PulsesOnlyWhenAMatchChangedIt(bool fromMatch, bool pulses)
    {
        StartGame();
        Assert.Equal("3", _match.matchText!.text);

        _match.UpdateInfoView(1, 4, fromMatch);
        _f.Board.Seconds(0.1f);
        // Sampled 0.1 s into a possible pulse, when the text is clearly larger than 1; half a
        // second later the scale must be back at exactly one.
        var mid = _match.matchText.Transform.LocalScale.X;
        _f.Board.Seconds(0.5f);

        Assert.Equal("1", _match.matchText.text);
        Assert.Equal(pulses, mid > 1.05f);
        Assert.Equal(Vector3.One, _match.matchText.Transform.LocalScale);
    }

    [Fact]
    public void MatchCount_FollowsTheLightPluginDuringPlay_AndResetsToZero()
    {
        StartGame("000,2.20,2:AABB");
        // Removes one of the two pairs, so the view must drop to 1 through the plugin, with no
        // direct call from the test.
        _f.Board.Match(_f.Board.At(0, 0), _f.Board.At(2, 0));
        Assert.Equal("1", _match.matchText!.text);

        _match.Reset();
        Assert.Equal("0", _match.matchText.text);
    }
}
