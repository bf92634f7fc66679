using Engine;
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;

namespace Game.Levels.Authoring;

/// <summary>The tester's settings, set on an object in the editor; the last one created answers as <see cref="Instance"/>.</summary>
public sealed class DebugSetting : Component
{
    public const string TravelGroup = "旅途测试配置";

    public static DebugSetting? Instance { get; private set; }

    public int GroupID;
    public int StrategyID;
    public bool useNewTravelDebug;
    public string newTravelTestTravelID = string.Empty;
    public bool showAllTravelCollection;
    public bool resetTravelProgressOnLoad;
    public bool resetDailyQuestData;
    public RankingType rankingType;
    public bool rankingOver;
    public int rankingCountDown;
    public bool autoShuffle;
    public bool testLevel;
    public string testLevelPath = string.Empty;
    public int testLevelIndex;
    public bool testInternetCollect;
    public bool testLevelIndexIncrease = true;

    public bool UseNewTravelDebug => useNewTravelDebug;

    /// <summary>The season to test, only while the travel debug is on.</summary>
    public string NewTravelTestTravelID => useNewTravelDebug ? newTravelTestTravelID : string.Empty;

    public bool ShowAllTravelCollection => showAllTravelCollection && useNewTravelDebug;

    public bool ResetTravelProgressOnLoad => resetTravelProgressOnLoad && useNewTravelDebug;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Says when the strategy asset lacks the user-tag record of the imitation strategy the switches name.</summary>
    public void RefreshStrategyData()
    {
        if (GameManager.Instance.StrategyDataConfig is not { } config) return;
        var id = LocalAbManager.Instance.GetImitationStrategyID();
        if (!config.mUserTagConfig2002.ContainsKey(id)) ILog.Error(string.Format("no userTagConfig id:{0}", id));
    }

    public List<string> GetAllTravelIDs() => [];
}
