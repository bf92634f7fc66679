using System.Collections;
using Engine.Storage;
using Game.Core.Log;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.Sdk;

namespace Game.State;

/// <summary>
/// The simulated ranking: timed turns against generated rivals whose scores grow by designer rules, per frame
/// and for the time the game was away. The turn itself (times, theme, board, rival steps) is a <see cref="RankingTurn"/>;
/// this class opens and renews turns and keeps the player's side. Saved as one JSON text
/// (<see cref="RankingSaveJson"/>) in <see cref="GamePlayData.GoldCollectRankingPlayData"/>.
/// </summary>
public class RankingManager
{
    public const string Tag = "Ranking";
    public const string k_RankingInfoPop = "rankinginfopop";

    /// <summary>One leaderboard row.</summary>
    public struct PlayerRankingData
    {
        public string guid_;
        public int avactarId_;
        public int frameId_;
        public string name_;
        public int score_;
        /// <summary>1-based; 0 until the board is ranked.</summary>
        public int rank_;
    }

    public static RankingManager Instance { get; set; } = new();

    private readonly RankingTurn _turn;
    private GamePlayData? _gamePlayData;
    private string? _storedText;
    private bool _hasReadStored;
    private bool _isInit;
    private RankingConfig? _checkedConfig;

    public RankingManager() => _turn = new RankingTurn(() => RankingRules, OwnGuid);

    public int Score { get; set; }

    public RankingType CurRankingType { get => _turn.Type; set => _turn.Type = value; }
    public DateTime StartTime { get => _turn.StartTime; set => _turn.StartTime = value; }
    public DateTime EndTime { get => _turn.EndTime; set => _turn.EndTime = value; }
    public DateTime ExitTime { get => _turn.ExitTime; set => _turn.ExitTime = value; }

    public bool IsPopRankingStartPanel { get; set; }
    public bool RankingOver { get; set; }
    public bool IsJoin { get; set; }
    public bool IsRefreshNewTurn { get; set; }

    public bool IsPopInfo
    {
        get => Prefs.GetInt(k_RankingInfoPop, 0) == 1;
        set => Prefs.SetInt(k_RankingInfoPop, value ? 1 : 0);
    }

    /// <summary>The rows by GUID, in map order.</summary>
    public IReadOnlyDictionary<string, PlayerRankingData> Rows => _turn.Rows;

    /// <summary>The running count of cap hits.</summary>
    public int MaxScoreCount => _turn.MaxScoreCount;

    private static DateTime Now => WallClock.LocalNow;

    private RankingConfig? Config
    {
        get
        {
            var config = GlobalGameConfig.GetConfig()?.mRankingConfig;
            if (config is not null && !ReferenceEquals(config, _checkedConfig))
            {
                RankingRulesCheck.Check(config);
                _checkedConfig = config;
            }
            return config;
        }
    }

    /// <summary>One of the current type's rule sets, drawn anew at every reading; null without rules.</summary>
    public RankingRules? RankingRules
    {
        get
        {
            var rules = GetRankingData(CurRankingType)?.mRules_;
            if (rules is null || rules.Count == 0) return null;
            return rules[StateRandom.Range(StateRandom.Global, 0, rules.Count)];
        }
    }

    public void Init(GamePlayData gamePlayData)
    {
        _gamePlayData = gamePlayData;
        _storedText = gamePlayData.GoldCollectRankingPlayData;
        _hasReadStored = false;
        _isInit = false;
        RankingFrameHook.Attach(this);
    }

    public virtual bool RankingIsOpen()
    {
        if (!IsOpenLevel()) return false;
        InitRankingData();
        return EndTime > Now;
    }

    public bool IsOpenLevel()
    {
        var ab = AbTestManager.Instance;
        return ab is not null && _gamePlayData is not null && _gamePlayData.Level > ab.RankingOpenLevel;
    }

    public bool IsJoinRanking() => RankingIsOpen() && IsJoin;

    public virtual bool IsPopRankStartPanel() => RankingIsOpen() && IsPopRankingStartPanel;

    public bool FirstEnterRanking() => Score <= 0;

    public bool IsCanGetRankOverReward() => GetSelfRankingData() is { rank_: >= 1 and <= 6 };

    /// <summary>Lazy load of the saved state and renewal of an ended turn; run by every open test.</summary>
    public void InitRankingData()
    {
        if (_isInit && !IsRefreshNewTurn) return;
        if (!_hasReadStored)
        {
            ParseRankingData(_storedText);
            _storedText = null;
            _hasReadStored = true;
        }
        if (StartTime == DateTime.MinValue) InitRanking();
        else if (Now >= EndTime)
        {
            if (IsCanGetRankOverReward()) RankingOver = true;
            else
            {
                TrackEventDataManager.Instance.TrackLeaderBoardLogic(true);
                InitRanking();
            }
        }
        _isInit = true;
    }

    private void InitRanking()
    {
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
        ExitTime = StartTime;
        IsJoin = false;
        IsRefreshNewTurn = false;
        GameManager.Instance.RankRankStreakNum = 0;
        RefreshSelfRow();
        UpdateRankingDataByOnlineTime(true);
        _turn.RecountMaxScore();
    }

    /// <summary>The theme of a turn starting on a date: a festival of that day, else the weekday's entry.</summary>
    public RankingType GetRankingTypeByDate(DateTime date) => RankingTurn.TypeOfDate(Config, date);

    /// <summary>The away catch-up up to now (a finished turn up to its end); with <paramref name="hasInit"/> the start bonus.</summary>
    public void UpdateRankingDataByOnlineTime(bool hasInit) => _turn.CatchUp(Now, hasInit);

    public void UpdatePlayerCount() => _turn.UpdatePlayerCount();

    public void UpdatePlayerScore(bool isOnline) => _turn.UpdatePlayerScore(isOnline);

    public virtual List<PlayerRankingData> GetPlayerRankingDatas() => _turn.Rank();

    public virtual PlayerRankingData? GetSelfRankingData()
    {
        _turn.Rank();
        var own = OwnGuid();
        return own is not null && _turn.TryGetRow(own, out var row) ? row : null;
    }

    public void AddRankingScore(int amount)
    {
        Score += amount;
        RefreshSelfRow();
    }

    public void SetRankingScore(int score)
    {
        Score = score;
        RefreshSelfRow();
    }

    public List<GamePropData>? GetRankBoxData(int rankIndex)
    {
        var boxes = Config?.mBoxDatas_;
        return boxes is not null && rankIndex >= 0 && rankIndex < boxes.Count ? boxes[rankIndex]?.mRewardProps_ : null;
    }

    public RankingData? GetRankingData(RankingType type) => Config?.GetRankingData(type);

    public void GetRankingIconAsyncByType(RankingType type, Action<object>? callback) =>
        MetaRoutines.Run(LoadIcon(type, callback));

    private IEnumerator LoadIcon(RankingType type, Action<object>? callback)
    {
        var data = GetRankingData(type);
        if (data is null) yield break;
        yield return null;
        var sprite = ResourceManager.GetSpriteFromSpriteAtlas(data.atlasName, data.spriteName);
        if (sprite is not null) callback?.Invoke(sprite);
    }

    public void ClearRankingData(bool needRefreshNew)
    {
        if (needRefreshNew) TrackEventDataManager.Instance.TrackLeaderBoardLogic(true);
        StartTime = Now;
        _turn.ClearRows();
        Score = 0;
        _storedText = null;
        _hasReadStored = true;
        RankingOver = false;
        IsRefreshNewTurn = needRefreshNew;
    }

    /// <summary>Reads the saved text; an unreadable one is logged and leaves the state as it is, so a new turn starts.</summary>
    public void ParseRankingData(string? text)
    {
        if (string.IsNullOrEmpty(text) || RankingSaveJson.Read(text) is not { } saved) return;
        if (saved.Type is { } type) CurRankingType = type;
        if (saved.Score is { } score) Score = score;
        if (saved.ExitTime is { } exit) ExitTime = exit;
        if (saved.StartTime is { } start) StartTime = start;
        if (saved.EndTime is { } end) EndTime = end;
        if (saved.IsJoin is { } join) IsJoin = join;
        _turn.ClearRows();
        foreach (var (guid, row) in saved.Rows) _turn.SetRow(guid, row);
        UpdateRankingDataByOnlineTime(false);
        _turn.RecountMaxScore();
    }

    /// <summary>The saved text: unchanged until it has been read, empty for an empty board.</summary>
    public string? SerializeRankingData()
    {
        if (!_hasReadStored) return _storedText;
        return Rows.Count == 0 ? string.Empty : RankingSaveJson.Write(_turn, Score, IsJoin);
    }

    /// <summary>Per-frame growth: rivals arrive and run their online score steps.</summary>
    public void OnFrame(float deltaTime) => _turn.Advance(deltaTime);

    public void OnApplicationFocus(bool focused)
    {
        if (focused && RankingIsOpen()) UpdateRankingDataByOnlineTime(false);
        else ExitTime = Now;
    }

    /// <summary>Forgets the cached rival names (tests swap the resource).</summary>
    public static void ResetNames() => RankingTurn.ResetNames();

    private string? OwnGuid()
    {
        var guid = PlayerDataManager.Instance.PlayerGUID;
        return Guid.TryParse(guid, out _) ? guid : null;
    }

    private void RefreshSelfRow()
    {
        var profile = PlayerDataManager.Instance;
        var guid = OwnGuid();
        if (guid is null) return;
        _turn.SetRow(guid, new PlayerRankingData
        {
            guid_ = guid,
            avactarId_ = profile.GetPlayerAvatarId(),
            frameId_ = profile.GetPlayerAvatarFrameId(),
            name_ = profile.PlayerName,
            score_ = Score,
            rank_ = 0,
        });
    }
}
