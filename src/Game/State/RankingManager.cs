using System.Collections;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.Core.Log;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.Sdk;

namespace Game.State;

/// <summary>
/// The simulated ranking: timed turns against generated rivals whose scores grow by designer rules, per frame
/// and for the time the game was away. Saved as one JSON text in <see cref="GamePlayData.GoldCollectRankingPlayData"/>.
/// </summary>
public partial class RankingManager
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

    private Dictionary<string, PlayerRankingData> mRankingDatas = new();
    private Dictionary<string, PlayerRankingData> mSpareDatas = new();
    private GamePlayData? mGamePlayData;
    private string? mStoredText;
    private bool mHasReadStored;
    private bool mIsInit;
    private int mMaxScoreCount;
    private float mPlayerCountTimer;
    private float mScoreTimer;
    private RankingConfig? mCheckedConfig;

    public int Score { get; set; }
    public RankingType CurRankingType { get; set; }
    public DateTime StartTime { get; set; } = DateTime.MinValue;
    public DateTime EndTime { get; set; } = DateTime.MinValue;
    public DateTime ExitTime { get; set; } = DateTime.MinValue;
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
    public IReadOnlyDictionary<string, PlayerRankingData> Rows => mRankingDatas;

    /// <summary>The running count of cap hits.</summary>
    public int MaxScoreCount => mMaxScoreCount;

    private static DateTime Now => WallClock.LocalNow;

    private RankingConfig? Config
    {
        get
        {
            var config = GlobalGameConfig.GetConfig()?.mRankingConfig;
            if (config is not null && !ReferenceEquals(config, mCheckedConfig))
            {
                RankingRulesCheck.Check(config);
                mCheckedConfig = config;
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
        mGamePlayData = gamePlayData;
        mStoredText = gamePlayData.GoldCollectRankingPlayData;
        mHasReadStored = false;
        mIsInit = false;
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
        return ab is not null && mGamePlayData is not null && mGamePlayData.Level > ab.RankingOpenLevel;
    }

    public bool IsJoinRanking() => RankingIsOpen() && IsJoin;

    public virtual bool IsPopRankStartPanel() => RankingIsOpen() && IsPopRankingStartPanel;

    public bool FirstEnterRanking() => Score <= 0;

    public bool IsCanGetRankOverReward() => GetSelfRankingData() is { rank_: >= 1 and <= 6 };

    public List<PlayerRankingData> GetPlayerRankingDatas()
    {
        var own = OwnGuid();
        var rows = new List<PlayerRankingData>(mRankingDatas.Values);
        var order = new List<int>(rows.Count);
        for (var i = 0; i < rows.Count; i++) order.Add(i);
        // Highest first; the own row wins a tie; the rest keep map order.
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
            mRankingDatas[row.guid_] = row;
            ranked.Add(row);
        }
        return ranked;
    }

    public PlayerRankingData? GetSelfRankingData()
    {
        GetPlayerRankingDatas();
        var own = OwnGuid();
        return own is not null && mRankingDatas.TryGetValue(own, out var row) ? row : null;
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
        mRankingDatas.Clear();
        Score = 0;
        mStoredText = null;
        mHasReadStored = true;
        RankingOver = false;
        IsRefreshNewTurn = needRefreshNew;
    }

    /// <summary>Per-frame growth: rivals arrive and run their online score steps.</summary>
    public void OnFrame(float deltaTime)
    {
        if (RankingRules is not { } arrival) return;
        mPlayerCountTimer += deltaTime;
        if (mPlayerCountTimer >= arrival.mPlayerCountChangeTime_)
        {
            mPlayerCountTimer = 0;
            UpdatePlayerCount();
        }
        if (RankingRules is not { } online) return;
        mScoreTimer += deltaTime;
        if (mScoreTimer >= online.mOnlineScoreChangeTime_)
        {
            mScoreTimer = 0;
            UpdatePlayerScore(true);
        }
    }

    public void OnApplicationFocus(bool focused)
    {
        if (focused && RankingIsOpen()) UpdateRankingDataByOnlineTime(false);
        else ExitTime = Now;
    }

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
        mRankingDatas[guid] = new PlayerRankingData
        {
            guid_ = guid,
            avactarId_ = profile.GetPlayerAvatarId(),
            frameId_ = profile.GetPlayerAvatarFrameId(),
            name_ = profile.PlayerName,
            score_ = Score,
            rank_ = 0,
        };
    }
}
