/*
 * Starts ranking turns and plays the rivals' part in them by random draws. InitRankingData reads
 * the stored turn once, then keeps it, marks it over or has InitRanking open a new one.
 * UpdateRankingDataByOnlineTime turns the seconds since ExitTime into arrival and score steps, run
 * by UpdatePlayerCount and UpdatePlayerScore. These work on the shared mRankingDatas, and score
 * steps also raise mMaxScoreCount, so both callers here recount after the catch-up.
 */
using Game.Core.Log;
using Game.Sdk;

namespace Game.State;

/// <summary>Turns, their theme, the away catch-up and the rival steps.</summary>
public partial class RankingManager
{
    // A mixed draw of rule sets could still miss every accepted value; give up after this many tries.
    private const int MaxEvenDraws = 1000;

    /// <summary>
    /// Filled at the first draw of a name; an empty result is cached too, so a missing resource is
    /// not asked for again until ResetNames.
    /// </summary>
    private static string[]? sNames;

    public void InitRankingData()
    {
        if (mIsInit && !IsRefreshNewTurn) return;
        if (!mHasReadStored)
        {
            ParseRankingData(mStoredText);
            mStoredText = null;
            mHasReadStored = true;
        }
        if (StartTime == DateTime.MinValue) InitRanking();
        else if (Now >= EndTime)
        {
            // While a reward for the finished turn can still be taken, its rows stay and no new
            // turn starts.
            if (IsCanGetRankOverReward()) RankingOver = true;
            else
            {
                TrackEventDataManager.Instance.TrackLeaderBoardLogic(true);
                InitRanking();
            }
        }
        mIsInit = true;
    }

    private void InitRanking()
    {
        // Theme, end and ExitTime are all derived from StartTime, so it must hold the new turn's
        // start once this call returns.
        ClearRankingData(false);
        CurRankingType = GetRankingTypeByDate(StartTime);
        var data = GetRankingData(CurRankingType);
        if (data is null)
        {
            // No theme data: the turn cannot run. It stays closed and empty rather than awarding a lone player.
            ILog.Error(string.Format("ranking type {0} has no configuration; no turn started", CurRankingType), Tag);
            EndTime = StartTime;
            return;
        }
        EndTime = StartTime.AddHours(data.mDuration_);
        IsPopRankingStartPanel = true;
        // With ExitTime at the start of the turn, the catch-up below also covers the part of the
        // turn that has already passed.
        ExitTime = StartTime;
        IsJoin = false;
        IsRefreshNewTurn = false;
        GameManager.Instance.RankRankStreakNum = 0;
        RefreshSelfRow();
        UpdateRankingDataByOnlineTime(true);
        RecountMaxScore();
    }

    public RankingType GetRankingTypeByDate(DateTime date)
    {
        var config = Config;
        if (config is null) return RankingType.eRank_Yuanbao;
        // A festival on the date wins over the weekday theme, and the first match is taken;
        // entries that do not split into two numbers are skipped.
        foreach (var festival in config.mFestivalDatas_)
        {
            var parts = festival?.mFestivalTime_?.Split('/');
            if (parts is not { Length: 2 } || !int.TryParse(parts[0], out var month) || !int.TryParse(parts[1], out var day)) continue;
            if (month == date.Month && day == date.Day) return festival!.mType_;
        }
        // DayOfWeek counts from Sunday as 0, the list from Monday: Monday 1 becomes 0, Wednesday 3
        // becomes 2 and Sunday becomes 6.
        var index = date.DayOfWeek == DayOfWeek.Sunday ? 6 : (int)date.DayOfWeek - 1;
        var normal = config.mNormalDatas_;
        return normal.Count < index + 1 || normal[index] is null ? RankingType.eRank_Yuanbao : normal[index].mType_;
    }

    public void UpdateRankingDataByOnlineTime(bool hasInit)
    {
        if (RankingRules is null || ExitTime == DateTime.MinValue) return;
        var elapsed = (Now - ExitTime).TotalSeconds;
        // A clock set back gives a negative span, and nothing moves. ExitTime is not advanced
        // here, so a second call would count the same seconds again.
        if (elapsed < 0) return;
        // With 3700 seconds away and a period of 600 there are 6 arrival steps. Arrivals go before
        // scores, so new rivals take part in every score step.
        var arrivals = Steps(elapsed, RankingRules?.mPlayerCountChangeTime_ ?? 0);
        if (hasInit && RankingRules is { } bonusX && RankingRules is { } bonusY)
            arrivals += (long)StateRandom.Range(StateRandom.Global, bonusX.mInitAddPlayerCount_.x, bonusY.mInitAddPlayerCount_.y);
        for (long i = 0; i < arrivals; i++)
        {
            if (IsBoardFull()) break;
            UpdatePlayerCount();
        }
        var scoreSteps = Steps(elapsed, RankingRules?.mScoreChangeTime_ ?? 0);
        for (long i = 0; i < scoreSteps; i++) UpdatePlayerScore(false);
    }

    /// <summary>
    /// A period of 0 or less switches the change off and avoids a division by zero.
    /// </summary>
    private static long Steps(double elapsed, int period) => period <= 0 ? 0 : (long)Math.Floor(elapsed / period);

    private bool IsBoardFull() => RankingRules is { } rules && mRankingDatas.Count >= rules.mMaxPlayerCount_;

    public void UpdatePlayerCount()
    {
        if (RankingRules is null || IsBoardFull()) return;
        var n = RankingRules is { } rx && RankingRules is { } ry
            ? StateRandom.Range(StateRandom.Global, rx.mPlayerCountChangeRange_.x, ry.mPlayerCountChangeRange_.y)
            : 0f;
        var avatars = PlayerDataManager.AvatarList().Count;
        var frames = PlayerDataManager.FrameList().Count;
        // The draw is a float, so 2.4 adds three rivals; the check at the end of the loop can stop
        // at the row limit in mid-draw.
        for (var added = 0; added < n; added++)
        {
            var guid = PlayerDataManager.NewGuid().ToString("D");
            var score = DrawEven(isFirstScore: true, isOnline: false);
            mRankingDatas[guid] = new PlayerRankingData
            {
                guid_ = guid,
                avactarId_ = StateRandom.Range(StateRandom.Global, 0, avatars),
                frameId_ = StateRandom.Range(StateRandom.Global, 0, frames),
                name_ = DrawName(),
                score_ = score,
                rank_ = 0,
            };
            if (IsBoardFull()) break;
        }
    }

    public void UpdatePlayerScore(bool isOnline)
    {
        if (RankingRules is null) return;
        var own = OwnGuid();
        // The new map is built in the spare one, then the two swap: no allocation per step.
        var next = mSpareDatas;
        next.Clear();
        foreach (var (guid, row) in mRankingDatas)
        {
            if (guid == own)
            {
                next[guid] = row;
                continue;
            }
            var delta = DrawEven(isFirstScore: false, isOnline);
            var cap = isOnline ? RankingRules?.mOnlineMaxScore_ ?? 0 : RankingRules?.mMaxScore_ ?? 0;
            var sum = row.score_ + delta;
            var moved = row;
            // With a cap of 100 and a limit of 2, a rival at 96 drawing 6 goes to 100 on the first
            // or second counted hit; from the third on it keeps 96.
            if (sum >= cap)
            {
                // Hits are counted even for a rival already at the cap, and the count never drops within a run.
                mMaxScoreCount++;
                if (mMaxScoreCount <= (RankingRules?.mMaxScorePlayerCount_ ?? 0)) moved.score_ = cap;
            }
            else moved.score_ = sum;
            next[guid] = moved;
        }
        // The old map becomes the spare and is cleared at the next step, so a reference to
        // mRankingDatas must not be held across steps.
        mSpareDatas = mRankingDatas;
        mRankingDatas = next;
    }

    private void RecountMaxScore()
    {
        mMaxScoreCount = 0;
        foreach (var row in mRankingDatas.Values)
            if (RankingRules is { } rules && row.score_ >= rules.mMaxScore_) mMaxScoreCount++;
    }

    // Whole part of a float draw, drawn again until even (first scores: even and non-zero).
    private int DrawEven(bool isFirstScore, bool isOnline)
    {
        for (var i = 0; i < MaxEvenDraws; i++)
        {
            var x = RankingRules is { } rx ? (isOnline ? rx.mOnlineScoreChangeRange_.x : rx.mScoreChangeRange_.x) : 0f;
            var y = RankingRules is { } ry ? (isOnline ? ry.mOnlineScoreChangeRange_.y : ry.mScoreChangeRange_.y) : 0f;
            // The cast drops the fraction: 4.7 gives 4 and passes, 3.9 gives 3 and is drawn again,
            // and 0.8 gives 0, which a first score refuses.
            var value = (int)StateRandom.Range(StateRandom.Global, x, y);
            if (value % 2 == 0 && (!isFirstScore || value != 0)) return value;
        }
        ILog.Error("ranking score range gave no even value; using 2", Tag);
        // 2 is even and not zero, so it meets both rules.
        return 2;
    }

    private string DrawName()
    {
        var names = sNames ??= LoadNames();
        if (names.Length == 0) return "random_name";
        var name = names[0];
        // Draws can repeat, so even one try more than there are names may find no free one; the
        // last name drawn is then used although taken.
        for (var draw = 0; draw < names.Length + 1; draw++)
        {
            name = names[StateRandom.Range(StateRandom.Global, 0, names.Length)];
            if (!IsNameTaken(name)) break;
        }
        return name;
    }

    private bool IsNameTaken(string name)
    {
        foreach (var row in mRankingDatas.Values)
            if (row.name_ == name) return true;
        return false;
    }

    private static string[] LoadNames()
    {
        var text = ResourceManager.LoadText("name", false);
        return string.IsNullOrEmpty(text) ? [] : text.Split('\n');
    }

    /// <summary>Forgets the cached rival names (tests swap the resource).</summary>
    public static void ResetNames() => sNames = null;
}
