/*
 * Turns board events into daily quest progress. Init caches the quest manager singleton, and the
 * handlers do nothing while that reference is null. A collected card or a used prop adds to its
 * quest at once, while the win handler picks quests by game mode. For a normal game it also reads
 * the time, combo and prop counters in PlayData, so those must be up to date when the win is
 * announced.
 */
using Game.Board.Control;
using Game.Board.Model;
using Game.State;
using Game.Travel;

namespace Game.Board.Plugins;

/// <summary>Feeds the daily quests from matches, props and the win.</summary>
public sealed class DailyTaskPlugin : BasePlugin
{
    private DailyQuestManager? _dailyQuestManager;

    public override void Init(BasePlayControl control)
    {
        base.Init(control);
        _dailyQuestManager = DailyQuestManager.Instance;
    }

    public override void OnCardMatch(MatchEvent matchEvent)
    {
        // An empty match list must leave here, because the next line indexes its first tile. Only
        // that tile is compared, so a match adds 1 however many tiles it holds.
        if (_dailyQuestManager == null || matchEvent.MatchList.Count == 0) return;
        if (matchEvent.MatchList[0].ResourceId == _dailyQuestManager.collectionQuestCardId)
            _dailyQuestManager.AddQuestProgress(DailyQuestType.eCollection, 1);
    }

    public override void OnHint()
    {
        _dailyQuestManager?.AddQuestProgress(DailyQuestType.eUseProp, 1);
        _dailyQuestManager?.AddQuestProgress(DailyQuestType.eUseHintProp, 1);
    }

    public override void OnShuffle(bool isUseProp)
    {
        _dailyQuestManager?.AddQuestProgress(DailyQuestType.eUseProp, 1);
        _dailyQuestManager?.AddQuestProgress(DailyQuestType.eUseShuffleProp, 1);
    }

    public override void OnUndo(MatchEvent matchEvent) => _dailyQuestManager?.AddQuestProgress(DailyQuestType.eUseRollBackProp, 1);

    public override void OnGameWin()
    {
        var q = _dailyQuestManager;
        if (q == null) return;
        switch (PlayData.GameMode)
        {
            case GameMode.Journey:
                q.AddQuestProgress(DailyQuestType.eWinActivity, 1);
                // At the maximum travel level the single step is followed by an absolute set to
                // 999, so the set has to stay after the add.
                if (TravelManagerFactory.GetInstance.IsMaxLv) q.SetQuestProgress(DailyQuestType.eWinActivity, 999);
                break;
            case GameMode.Dc:
                q.AddQuestProgress(DailyQuestType.eWinChallengeLevel, 1);
                break;
            case GameMode.Normal:
                q.AddQuestProgress(DailyQuestType.eWinLevel, 1);
                // The cast drops the fraction, so a GameTime of 59.9 is passed on as 59.
                q.TryAddQuestProgress(DailyQuestType.eUseTime_WinLevel, (int)PlayData.GameTime);
                if (PlayData.IsAllCombo()) q.AddQuestProgress(DailyQuestType.ePrefectWinLevelTimes, 1);
                // These counters are raised by RecordPlugin during play. With HintCount 2,
                // UndoCount 0 and ShuffleCount 0, a win advances the rollback and shuffle quests
                // but not the hint one.
                if (PlayData.HintCount == 0) q.AddQuestProgress(DailyQuestType.eNoUseHintProp, 1);
                if (PlayData.UndoCount == 0) q.AddQuestProgress(DailyQuestType.eNoUseRollBackProp, 1);
                if (PlayData.ShuffleCount == 0) q.AddQuestProgress(DailyQuestType.eNoUseShuffleProp, 1);
                break;
        }
    }
}
