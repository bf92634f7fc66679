/*
 * Tests the tool that writes a returning player's save from two sides. One test applies options
 * through the managers of a running game, ends that run, starts the next and reads the results
 * back there. The other gives option lines to the parser alone, with no game host, and expects
 * either a complete set of options or null with a reason.
 */
using Game.State;
using Game.Tests.BoardView;
using PlayerFolder;

namespace Game.Tests.PlayerFolderTool;

/// <summary>The returning player's folder: written through the game's managers, read back by the next run of the game.</summary>
public sealed class PlayerFolderTests
{
    [Fact]
    public void AReturningPlayer_LoadsInTheNextRun_AtTheLevel_RankedMidTable_WithTheDailyDaysAndQuestsDone()
    {
        // Past the level the ranking opens at (20); the test clock stands on the 5th of its month: four days have passed.
        var options = new FolderOptions(Level: 24, DailyDays: 3, Quests: 2);
        // Not a using declaration: f is replaced by the next run, and the finally block disposes
        // the fixture it holds by then.
        var f = new PlayScreenFixture();
        try
        {
            ReturningPlayer.Apply(options);
            // Pause and quit come before NextRun, because the second run can only load what the
            // first has saved by then.
            f.Host.NotifyPause(true);
            f.Host.NotifyQuit();
            f = f.NextRun();
            f.Host.StepSeconds(1f);

            var play = StoreDataControl.Instance!.GamePlayData;
            Assert.Equal(24, play.Level);
            Assert.True(play.IsCompleteGuide(GuideType.MatchGuide));
            Assert.Contains("24", f.Home!.Text_Level!.text);
            // Played on 30 days, so the daily challenge and the quests are open on the home screen.
            Assert.True(f.Home.Btn_Daily!.SceneObject.ActiveSelf);
            Assert.True(f.Home.Btn_Task!.SceneObject.ActiveSelf);

            var ranking = RankingManager.Instance;
            Assert.True(ranking.RankingIsOpen());
            Assert.True(ranking.IsJoin);
            var rows = ranking.GetPlayerRankingDatas();
            var own = ranking.GetSelfRankingData()!.Value;
            Assert.True(rows.Count >= 3, "rivals on the board: " + rows.Count);
            // Neither first nor last: with three rows only rank 2 passes, which is why at least
            // three rows are required above.
            Assert.InRange(own.rank_, 2, rows.Count - 1);
            Assert.True(own.score_ > 0);

            Assert.Equal(3, DailyChallengeManager.Instance.GetCompleteDaysByMonth(Game.Core.Time.WallClock.LocalNow));
            var quests = DailyQuestManager.Instance;
            Assert.Equal(2, quests.TaskDatas.Count(t => quests.IsComplete(0, t.taskType)));
        }
        finally
        {
            f.Dispose();
        }
    }

    /// <summary>
    /// The first row gives only the folder, so 57, 12, 2 and 30 are the defaults. Zero is accepted
    /// for daily days but refused for live days. Where an error is expected, the four numbers are
    /// not read.
    /// </summary>
    [Theory]
    [InlineData("--data-dir d", 57, 12, 2, 30, null)]
    [InlineData("--data-dir d --level 3 --daily-days 0 --quests 1 --live-days 1", 3, 0, 1, 1, null)]
    [InlineData("--level 3", 0, 0, 0, 0, "--data-dir is needed")]
    [InlineData("--data-dir d --level 0", 0, 0, 0, 0, "out of range")]
    [InlineData("--data-dir d --daily-days 32", 0, 0, 0, 0, "out of range")]
    [InlineData("--data-dir d --live-days 0", 0, 0, 0, 0, "out of range")]
    [InlineData("--data-dir d --quests -1", 0, 0, 0, 0, "whole number")]
    [InlineData("--data-dir d --level", 0, 0, 0, 0, "needs a value")]
    [InlineData("--data-dir d --colour 3", 0, 0, 0, 0, "unknown option")]
    public void Options_TakeTheirDefaults_AndRefuseWhatIsWrong(string line, int level, int days, int quests, int liveDays, string? error)
    {
        var options = FolderOptions.Parse(line.Split(' '), out var dataDir, out var why);

        if (error is null)
        {
            Assert.Equal(new FolderOptions(level, days, quests, liveDays), options);
            Assert.Equal("d", dataDir);
        }
        else
        {
            Assert.Null(options);
            Assert.Contains(error, why);
        }
    }
}
