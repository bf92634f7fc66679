using Engine.Diagnostics;
using Game.Desktop;
using Game.State;
using Game.Core.Time;

namespace PlayerFolder;

/// <summary>
/// Makes the running game's player a returning one, through the game's own managers, once its start-up has handed
/// over to the home screen; the store and the preferences are written as the game writes them.
/// </summary>
public static class ReturningPlayer
{
    /// <summary>How long the ranking turn has run, so the rivals stand apart.</summary>
    public static readonly TimeSpan TurnAge = TimeSpan.FromHours(6);

    /// <summary>Applies <paramref name="options"/> to the running game and saves.</summary>
    public static void Apply(FolderOptions options)
    {
        var store = StoreDataControl.Instance ?? throw new InvalidOperationException("the game has no store yet");
        var play = store.GamePlayData;
        if (!play.IsCompleteGuide(GuideType.MatchGuide)) play.AddCompleteGuide(GuideType.MatchGuide);
        // A player of one day has no daily challenge or quests yet.
        store.CommonStoreData.LiveDays = Math.Max(store.CommonStoreData.LiveDays, options.LiveDays);
        DesktopLaunch.ReachLevel(options.Level);
        RankMidTable();
        WinDailyDays(options.DailyDays);
        DoQuests(options.Quests);
        Save();
    }

    /// <summary>Writes the store and the preferences as the game writes them.</summary>
    public static void Save()
    {
        if (GameModuleManager.Instance?.SaveStore() != true) EngineLog.Error("the store was not saved");
        Engine.Storage.Prefs.Save();
    }

    /// <summary>A turn that began <see cref="TurnAge"/> ago, joined, the player's score the middle row's.</summary>
    private static void RankMidTable()
    {
        var ranking = RankingManager.Instance;
        if (!ranking.RankingIsOpen())
        {
            EngineLog.Warning("no ranking turn opens at this level; the folder has none");
            return;
        }
        var start = ranking.StartTime - TurnAge;
        ranking.StartTime = start;
        ranking.EndTime -= TurnAge;
        ranking.ExitTime = start;
        ranking.UpdateRankingDataByOnlineTime(false);
        // Caught up to now: the next run must not count those hours again.
        ranking.ExitTime = WallClock.LocalNow;
        ranking.IsJoin = true;
        ranking.IsPopRankingStartPanel = false;
        var rivals = ranking.GetPlayerRankingDatas().FindAll(r => r.guid_ != PlayerDataManager.Instance.PlayerGUID);
        if (rivals.Count == 0) return;
        rivals.Sort((a, b) => b.score_.CompareTo(a.score_));
        ranking.SetRankingScore(rivals[rivals.Count / 2].score_ + 1);
    }

    /// <summary>The first days of this month won, never today or later: today's challenge stays to play.</summary>
    private static void WinDailyDays(int days)
    {
        var today = WallClock.LocalNow.Date;
        var won = Math.Min(days, today.Day - 1);
        if (won < days) EngineLog.Warning($"only {won} days of this month have passed; {won} daily days won, not {days}");
        for (var day = 1; day <= won; day++) DailyChallengeManager.Instance.AddCompleteDay(new DateTime(today.Year, today.Month, day));
    }

    private static void DoQuests(int count)
    {
        var quests = DailyQuestManager.Instance;
        quests.InitDailyQuestDatas(false);
        var tasks = quests.GetAllTaskDatas();
        if (count > tasks.Count) EngineLog.Warning($"today has {tasks.Count} daily quests; all done, not {count}");
        for (var i = 0; i < Math.Min(count, tasks.Count); i++)
        {
            var type = tasks[i].mType_;
            quests.SetQuestProgress(type, quests.GetQuestTaskNeedCompleteCount(type, 0));
        }
    }
}
