/*
 * Turns a game's score into title experience and spends it on level steps. GetExp prices a game,
 * and the check methods ask whether that price would buy a level without touching the record.
 * Awards go in one of two ways: the TryUpdate methods call Step for one level at most, while Climb
 * goes on level by level until the award is spent. Without a record an award is logged and
 * dropped.
 */
using Game.Core.Log;
using Game.UI;

namespace Game.State;

/// <summary>Experience of won games and the level steps it buys.</summary>
public partial class PlayerTitleManager
{
    private bool _reportedNoRecord;

    public int GetExp(GameManager.MatchGameMode mode, int score)
    {
        // Halves round to the even neighbour, so a score of 250 gives 2 and 350 gives 4. An
        // activity game is worth 100 whatever the score.
        var exp = mode switch
        {
            GameManager.MatchGameMode.eNormal or GameManager.MatchGameMode.eDaily => (int)Math.Round(score / 100.0, MidpointRounding.ToEven),
            GameManager.MatchGameMode.eActivity => 100,
            _ => 0,
        };
        // Single precision, so 100 x 1.4 gives 140 and not 139.
        float product = exp * GameManager.Instance.GetExpMultiply();
        return (int)product;
    }

    public bool CheckIsUpdatePlayerTitleLevel(int exp)
    {
        if (SaveData is not { } data)
        {
            // A title quest may be drawn before the titles have a record; say so once, not on every check.
            if (!_reportedNoRecord) ILog.Error("title check without a title record", Tag);
            _reportedNoRecord = true;
            return false;
        }
        // At or above the top level the lookup hands back the last entry again, so the check goes
        // on against that entry's need; null means an empty ladder or a level with no entry.
        var next = GetPlayerTitleInfo(data.Curlevel + 1);
        return next is not null && exp + data.curExpValue >= next.needExps;
    }

    public bool CheckIsUpdatePlayerTitleLevel(GameManager.MatchGameMode mode, int scoreValue) =>
        CheckIsUpdatePlayerTitleLevel(GetExp(mode, scoreValue));

    public bool CheckWillGetNewTitle(GameManager.MatchGameMode mode, int score) =>
        CheckIsUpdatePlayerTitleLevel(mode, score) && IsHaveTitleCurLevel(GetCurPlayerTitleLevel() + 1);

    public int GetUpdatePlayerTitleNeedExp()
    {
        var info = GetPlayerTitleInfo(GetCurPlayerTitleLevel());
        return info is null ? 0 : info.needExps - GetCurExpValue();
    }

    public int GetNextLevelExpValue(int curLevel)
    {
        var info = GetPlayerTitleInfo(curLevel + 1);
        if (info is not null) return info.needExps;
        ILog.Error(string.Format("配置错误 level == {0}", curLevel), Tag);
        return 10001;
    }

    public void UpdateTitleData_CompleteTasks()
    {
        // The snapshot has to come first, so that TempTileData keeps the level and experience from
        // before the award.
        ResetTempTitleData();
        CheckPlayerTitleData((int)DailyQuestManager.Instance.GetAllExpsValue_CompleteTasks());
    }

    public bool TryUpdatePlayerTitle(int expValue) => Record() is { } data && Step(data, expValue, true);

    public bool TryUpdateTempTileData(int expValue) => TempTileData is { } temp && Step(temp, expValue, false);

    public void CheckPlayerTitleData(int addExps)
    {
        if (Record() is { } data) Climb(data, addExps, true);
    }

    /// <summary>
    /// Climbs from the level and experience passed in, not from the record's own, then overwrites
    /// both in the record. The shown title and the unseen titles stay as they were.
    /// </summary>
    public void CheckPlayerTitleData2(int addExps, int curExps, int curLevel)
    {
        if (Record() is not { } data) return;
        var work = new PlayerTitleSaveData { Curlevel = curLevel, curExpValue = curExps };
        Climb(work, addExps, false, plainLevels: true);
        data.Curlevel = work.Curlevel;
        data.curExpValue = work.curExpValue;
    }

    // Spends the experience level by level. Experience already past a level's need (a changed ladder) steps up
    // without spending, but never beyond the top title, where the rest is kept as gathered experience.
    private void Climb(PlayerTitleSaveData data, int addExps, bool markers, bool plainLevels = false)
    {
        while (addExps > 0)
        {
            var next = GetPlayerTitleInfo(data.Curlevel + 1);
            if (next is null)
            {
                data.curExpValue += addExps;
                return;
            }
            var room = next.needExps - data.curExpValue;
            if (room <= 0)
            {
                if (IsMaxLevel(data.Curlevel))
                {
                    ILog.Error(string.Format("title experience {0} passes the top title's need; kept at level {1}", data.curExpValue, data.Curlevel), Tag);
                    data.curExpValue += addExps;
                    return;
                }
                StepOrPlain(data, 0, markers, plainLevels);
                continue;
            }
            // Capping the portion at the room left fills a level exactly: with a need of 100, 80
            // gathered and 50 to add, 20 completes the level and 30 go on to the next, which
            // starts at 0.
            var portion = Math.Min(addExps, room);
            StepOrPlain(data, portion, markers, plainLevels);
            addExps -= portion;
        }
    }

    private void StepOrPlain(PlayerTitleSaveData data, int exp, bool markers, bool plain)
    {
        if (!plain)
        {
            Step(data, exp, markers);
            return;
        }
        var next = GetPlayerTitleInfo(data.Curlevel + 1);
        if (next is not null && data.curExpValue + exp >= next.needExps)
        {
            data.Curlevel += 1;
            data.curExpValue = data.curExpValue + exp - next.needExps;
        }
        else data.curExpValue += exp;
    }

    /// <summary>
    /// Returns whether the level rose. A surplus is carried over, so 80 gathered plus 50 against a
    /// need of 100 leaves 30.
    /// </summary>
    private bool Step(PlayerTitleSaveData data, int expValue, bool markers)
    {
        var next = GetPlayerTitleInfo(data.Curlevel + 1);
        if (next is null || data.curExpValue + expValue < next.needExps)
        {
            data.curExpValue += expValue;
            return false;
        }
        data.Curlevel += 1;
        data.curExpValue = data.curExpValue + expValue - next.needExps;
        if (IsHaveTitleCurLevel(data.Curlevel))
        {
            // Runs after the level has risen because IsUseNewestTitle looks one level back: the
            // shown title moves up only if it was the newest before the step, and a player who
            // picked an older one keeps it. From the ladder's end on, the last entry's level is
            // stored.
            if (IsUseNewestTitle())
                data.SelectTitleLevel = IsMaxLevel(data.Curlevel) ? TitleInfos[^1].level : data.Curlevel;
            if (markers)
            {
                data.NewGetTitleIds ??= new();
                if (!data.NewGetTitleIds.Contains(data.Curlevel))
                {
                    data.NewGetTitleIds.Add(data.Curlevel);
                    UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, RedDotEvent);
                }
            }
        }
        return true;
    }
}
