/*
 * Follows the start of a level from the launcher through the optional banner window to the moment
 * the play data exists. Level() swaps in strategies that decide whether the next level is hard or
 * a reward level, so it has to run before the launch. A few host steps then bring the banner up,
 * and Settle lets it finish and the board start.
 */
using Engine.Diagnostics;
using Game.Board.Games;
using Game.Board.Model;
using Game.BoardView;
using Game.Levels;
using Game.State;
using Game.Strategies;
using Game.Tests.Levels;

namespace Game.Tests.BoardView;

/// <summary>The banner before a normal level: hard beats reward, and the start never waits long for it.</summary>
public sealed class StartDialogTests : IDisposable
{
    private readonly PlayWindowFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Only the Hard flag varies; super and extreme hard stay false, so neither can affect which
    /// banner is picked.
    /// </summary>
    private sealed class HardQuestions : IQuestionInfoStrategy
    {
        public bool Hard;

        public void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData) { }
        public bool IsNextShowHard() => Hard;
        public QuestionInfo GetNextQuestionInfo(GameType gameType) => new();
        public void OnGameWin(LevelPlayData playData) { }
        public bool IsNextSuperHard() => false;
        public bool IsNextExtremeHard() => false;
    }

    private void Level(bool hard, bool reward)
    {
        _f.Board.Strategies.QuestionInfoStrategy = new HardQuestions { Hard = hard };
        _f.Board.Strategies.RewardLayerStrategy = new FakeReward { InRange = reward };
    }

    [Theory]
    [InlineData(true, false, GameMode.Normal, "Zo_InGameHardBg")]
    [InlineData(false, true, GameMode.Normal, "Zo_InGameZenBg")]
    [InlineData(true, true, GameMode.Normal, "Zo_InGameHardBg")] // a hard reward level shows only the hard banner
    [InlineData(false, false, GameMode.Normal, null)]
    [InlineData(true, true, GameMode.Dc, null)] // only normal levels have a banner
    public void TheBannerShown_ByLevelKindAndMode(bool hard, bool reward, GameMode mode, string? background)
    {
        Level(hard, reward);
        // The daily mode takes its level from this queue; the question is queued in every row,
        // though only the Dc row launches that mode.
        _f.Board.Questions.Daily.Enqueue(new Question { question = PlayWindowFixture.FourTiles, id = "dc" });
        GameModeLauncher.ShowGamePlayPanel(new NewGameData { GameMode = mode, GameType = GameType.Normal });
        _f.Board.Host.Step(3);
        var banner = _f.Board.Ui.GetWindow<UI_InGameHard>();
        Assert.Equal(background is not null, banner is not null);
        if (banner is not null)
        {
            // Single throws unless exactly one background is active, so this also proves that the
            // other two are hidden.
            var shown = new[] { banner.Zo_InGameHardBg!, banner.Zo_InGameSuperHardBg!, banner.Zo_InGameZenBg! }.Single(b => b.ActiveSelf);
            Assert.Equal(background, shown.Name);
            // The start waits for it: no board yet.
            Assert.Null(_f.Play.playControl!.PlayData);
        }

        // With or without a banner, each row must end with a started game and no banner window.
        _f.Settle();
        Assert.NotNull(_f.Play.playControl!.PlayData);
        Assert.False(_f.Board.Ui.IsWindowExist(nameof(UI_InGameHard)));
    }

    [Fact]
    public void ABannerThatNeverCloses_IsClosedAfterFiveSeconds_AndTheGameStarts()
    {
        Level(true, false);
        GameModeLauncher.StartNormalModeGame(GameFromPage.Home);
        _f.Board.Host.Step(3);
        var banner = _f.Board.Ui.GetWindow<UI_InGameHard>()!;
        // Its show action would remove it; with the action stopped it stays.
        Assert.NotNull(banner);
        // Has to come after the steps above: only once the banner is up is there a running show
        // action to kill.
        Engine.Tweening.Tweens.KillAll();
        // 4.5 s is still inside the five-second limit, so the banner stays and the game waits; the
        // further second makes 5.5 s and passes it.
        _f.Board.Host.StepSeconds(4.5f);
        Assert.True(_f.Board.Ui.IsWindowExist(nameof(UI_InGameHard)));
        Assert.Null(_f.Play.playControl!.PlayData);
        _f.Board.Host.StepSeconds(1f);
        Assert.False(_f.Board.Ui.IsWindowExist(nameof(UI_InGameHard)));
        _f.Settle();
        Assert.NotNull(_f.Play.playControl!.PlayData);
        // The forced close is reported as an error that names the window.
        Assert.Contains(_f.Board.Log.Of(LogType.Error), e => e.Contains("UI_InGameHard", StringComparison.Ordinal));
    }
}
