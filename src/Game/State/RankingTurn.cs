using Game.Core.Log;
using PlayerRankingData = Game.State.RankingManager.PlayerRankingData;

namespace Game.State;

/// <summary>
/// One ranking turn: its theme, its start, end and last-seen times and the board of rows, with the rival steps that
/// grow the board per frame and for the time the game was away. Every rule value is read through its own draw of
/// the rule set, as the ranking's rules say.
/// </summary>
public sealed class RankingTurn
{
    public const string Tag = RankingManager.Tag;

    /// <summary>
    /// Most steps of each kind one catch-up runs, whatever the saved times or the rules say. A whole turn of the
    /// shipped rules is 144 score steps and 288 arrival steps, so only damaged times or periods of seconds reach it.
    /// Each score step draws every rule value anew for every rival, and the first level start waits for all of them.
    /// </summary>
    public const int MaxCatchUpSteps = 1000;

    // A mixed draw of rule sets could still miss every accepted value; give up after this many tries.
    private const int MaxEvenDraws = 1000;

    private static string[]? _names;

    private readonly Func<RankingRules?> _rules;
    private readonly Func<string?> _ownGuid;
    private Dictionary<string, PlayerRankingData> _rows = new();
    private Dictionary<string, PlayerRankingData> _spare = new();
    private float _arrivalTimer;
    private float _scoreTimer;

    /// <param name="rules">Draws one rule set of the current type; null without rules.</param>
    /// <param name="ownGuid">The player's GUID when it parses; the player's row never takes rival steps.</param>
    public RankingTurn(Func<RankingRules?> rules, Func<string?> ownGuid)
    {
        _rules = rules;
        _ownGuid = ownGuid;
    }

    public RankingType Type { get; set; }
    public DateTime StartTime { get; set; } = DateTime.MinValue;
    public DateTime EndTime { get; set; } = DateTime.MinValue;
    public DateTime ExitTime { get; set; } = DateTime.MinValue;

    /// <summary>The rows by GUID, in map order.</summary>
    public IReadOnlyDictionary<string, PlayerRankingData> Rows => _rows;

    /// <summary>The running count of cap hits.</summary>
    public int MaxScoreCount { get; private set; }

    public void ClearRows() => _rows.Clear();

    public void SetRow(string guid, PlayerRankingData row) => _rows[guid] = row;

    public bool TryGetRow(string guid, out PlayerRankingData row) => _rows.TryGetValue(guid, out row);

    /// <summary>
    /// The away catch-up: rival arrivals and away score steps for the time from <see cref="ExitTime"/> to
    /// <paramref name="now"/>; a finished turn ends at its end time, and no catch-up runs more than
    /// <see cref="MaxCatchUpSteps"/> steps of a kind. <paramref name="hasInit"/> adds the start bonus.
    /// </summary>
    public void CatchUp(DateTime now, bool hasInit)
    {
        if (_rules() is null || ExitTime == DateTime.MinValue) return;
        var until = now < EndTime ? now : EndTime;
        var elapsed = (until - ExitTime).TotalSeconds;
        if (elapsed < 0) return;
        var arrivals = Steps(elapsed, _rules()?.mPlayerCountChangeTime_ ?? 0);
        if (hasInit && _rules() is { } bonusX && _rules() is { } bonusY)
            arrivals += (long)StateRandom.Range(StateRandom.Global, bonusX.mInitAddPlayerCount_.x, bonusY.mInitAddPlayerCount_.y);
        arrivals = Capped(arrivals, "arrival");
        for (long i = 0; i < arrivals; i++)
        {
            if (IsBoardFull()) break;
            UpdatePlayerCount();
        }
        var scoreSteps = Capped(Steps(elapsed, _rules()?.mScoreChangeTime_ ?? 0), "score");
        for (long i = 0; i < scoreSteps; i++) UpdatePlayerScore(false);
    }

    private static long Steps(double elapsed, int period) => period <= 0 ? 0 : (long)Math.Floor(elapsed / period);

    private static long Capped(long steps, string kind)
    {
        if (steps <= MaxCatchUpSteps) return steps;
        ILog.Warning(string.Format("ranking catch-up wants {0} {1} steps; running {2}", steps, kind, MaxCatchUpSteps), Tag);
        return MaxCatchUpSteps;
    }

    private bool IsBoardFull() => _rules() is { } rules && _rows.Count >= rules.mMaxPlayerCount_;

    /// <summary>One rival-arrival step.</summary>
    public void UpdatePlayerCount()
    {
        if (_rules() is null || IsBoardFull()) return;
        var n = _rules() is { } rx && _rules() is { } ry
            ? StateRandom.Range(StateRandom.Global, rx.mPlayerCountChangeRange_.x, ry.mPlayerCountChangeRange_.y)
            : 0f;
        var avatars = PlayerDataManager.AvatarList().Count;
        var frames = PlayerDataManager.FrameList().Count;
        for (var added = 0; added < n; added++)
        {
            var guid = PlayerDataManager.NewGuid().ToString("D");
            var score = DrawEven(isFirstScore: true, isOnline: false);
            _rows[guid] = new PlayerRankingData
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

    /// <summary>One score step of every rival, running or away.</summary>
    public void UpdatePlayerScore(bool isOnline)
    {
        if (_rules() is null) return;
        var own = _ownGuid();
        // The new map is built in the spare one, then the two swap: no allocation per step.
        var next = _spare;
        next.Clear();
        foreach (var (guid, row) in _rows)
        {
            if (guid == own)
            {
                next[guid] = row;
                continue;
            }
            var delta = DrawEven(isFirstScore: false, isOnline);
            var cap = isOnline ? _rules()?.mOnlineMaxScore_ ?? 0 : _rules()?.mMaxScore_ ?? 0;
            var sum = row.score_ + delta;
            var moved = row;
            if (sum >= cap)
            {
                // Hits are counted even for a rival already at the cap, and the count never drops within a run.
                MaxScoreCount++;
                if (MaxScoreCount <= (_rules()?.mMaxScorePlayerCount_ ?? 0)) moved.score_ = cap;
            }
            else moved.score_ = sum;
            next[guid] = moved;
        }
        _spare = _rows;
        _rows = next;
    }

    /// <summary>Per-frame growth: rivals arrive and run their online score steps.</summary>
    public void Advance(float deltaTime)
    {
        if (_rules() is not { } arrival) return;
        _arrivalTimer += deltaTime;
        if (_arrivalTimer >= arrival.mPlayerCountChangeTime_)
        {
            _arrivalTimer = 0;
            UpdatePlayerCount();
        }
        if (_rules() is not { } online) return;
        _scoreTimer += deltaTime;
        if (_scoreTimer >= online.mOnlineScoreChangeTime_)
        {
            _scoreTimer = 0;
            UpdatePlayerScore(true);
        }
    }

    public void RecountMaxScore()
    {
        MaxScoreCount = 0;
        foreach (var row in _rows.Values)
            if (_rules() is { } rules && row.score_ >= rules.mMaxScore_) MaxScoreCount++;
    }

    /// <summary>The theme of a turn starting on a date: a festival of that day, else the weekday's entry.</summary>
    public static RankingType TypeOfDate(RankingConfig? config, DateTime date)
    {
        if (config is null) return RankingType.eRank_Yuanbao;
        foreach (var festival in config.mFestivalDatas_)
        {
            var parts = festival?.mFestivalTime_?.Split('/');
            if (parts is not { Length: 2 } || !int.TryParse(parts[0], out var month) || !int.TryParse(parts[1], out var day)) continue;
            if (month == date.Month && day == date.Day) return festival!.mType_;
        }
        var index = date.DayOfWeek == DayOfWeek.Sunday ? 6 : (int)date.DayOfWeek - 1;
        var normal = config.mNormalDatas_;
        return normal.Count < index + 1 || normal[index] is null ? RankingType.eRank_Yuanbao : normal[index].mType_;
    }

    /// <summary>All rows ranked: highest first, the own row first among equals, negative scores left out; ranks written back.</summary>
    public List<PlayerRankingData> Rank()
    {
        var own = _ownGuid();
        var rows = new List<PlayerRankingData>(_rows.Values);
        var order = new List<int>(rows.Count);
        for (var i = 0; i < rows.Count; i++) order.Add(i);
        // The rest keep map order.
        order.Sort((a, b) =>
        {
            var byScore = rows[b].score_.CompareTo(rows[a].score_);
            if (byScore != 0) return byScore;
            var aOwn = rows[a].guid_ == own;
            var bOwn = rows[b].guid_ == own;
            if (aOwn != bOwn) return aOwn ? -1 : 1;
            return a.CompareTo(b);
        });
        var ranked = new List<PlayerRankingData>(rows.Count);
        foreach (var i in order)
        {
            var row = rows[i];
            if (row.score_ < 0) continue;
            row.rank_ = ranked.Count + 1;
            _rows[row.guid_] = row;
            ranked.Add(row);
        }
        return ranked;
    }

    // Whole part of a float draw, drawn again until even (first scores: even and non-zero).
    private int DrawEven(bool isFirstScore, bool isOnline)
    {
        for (var i = 0; i < MaxEvenDraws; i++)
        {
            var x = _rules() is { } rx ? (isOnline ? rx.mOnlineScoreChangeRange_.x : rx.mScoreChangeRange_.x) : 0f;
            var y = _rules() is { } ry ? (isOnline ? ry.mOnlineScoreChangeRange_.y : ry.mScoreChangeRange_.y) : 0f;
            var value = (int)StateRandom.Range(StateRandom.Global, x, y);
            if (value % 2 == 0 && (!isFirstScore || value != 0)) return value;
        }
        ILog.Error("ranking score range gave no even value; using 2", Tag);
        return 2;
    }

    private string DrawName()
    {
        var list = _names ??= LoadNames();
        if (list.Length == 0) return "random_name";
        var name = list[0];
        for (var draw = 0; draw < list.Length + 1; draw++)
        {
            name = list[StateRandom.Range(StateRandom.Global, 0, list.Length)];
            if (!IsNameTaken(name)) break;
        }
        return name;
    }

    private bool IsNameTaken(string name)
    {
        foreach (var row in _rows.Values)
            if (row.name_ == name) return true;
        return false;
    }

    private static string[] LoadNames()
    {
        var text = ResourceManager.LoadText("name", false);
        return string.IsNullOrEmpty(text) ? [] : text.Split('\n');
    }

    /// <summary>Forgets the cached rival names (tests swap the resource).</summary>
    public static void ResetNames() => _names = null;
}
