using Engine.Hosting;
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Core.Log;
using Game.Core.Singletons;
using Game.RemoteConfig;
using Game.State;

namespace Game.Levels;

/// <summary>
/// The older level path: picks the records of the player's user-tag entry at start-up and, after each won normal
/// level, works out a level path name and an index into its files. Only the older level source reads the result,
/// and the game asks that source for no level.
/// </summary>
public partial class StrategyDataManager : Singleton<StrategyDataManager>
{
    public const string GamePath = "game/game";
    public const string HardPath = "game/all_hard_question";

    public StrategyParamsData? mStrategyParamsData;
    public Dictionary<string, object?> currentStrategies = new();
    public string curTileLayer = string.Empty;
    public string curWinRateLayer = string.Empty;
    public string mLevelDirName = string.Empty;
    private string _normalLevelPathName = string.Empty;
    private int _normalLevelIndex = -1;
    public LevelPathType mLevelPathType = LevelPathType.eNone;
    public Dictionary<string, List<int>> mRecordSelectLevelIndex = new();

    /// <summary>A uniform integer in [min, max) (min when the range is empty); tests pin it.</summary>
    public Func<int, int, int> RandomRange { get; set; } = static (min, max) => max <= min ? min : ListExtension.CreateRandom().Next(min, max);

    public string mNormalLevelPathName
    {
        get => _normalLevelPathName;
        set
        {
            _normalLevelPathName = value ?? string.Empty;
            GameManager.Instance.NormalLevelPathName = _normalLevelPathName;
        }
    }

    public int mNormalLevelIndex
    {
        get => _normalLevelIndex;
        set
        {
            _normalLevelIndex = value;
            GameManager.Instance.NormalLevelIndex = value;
        }
    }

    public string NormalLevelPathName => mNormalLevelPathName;
    public int NormalLevelIndex => mNormalLevelIndex;

    public int GetNormalLevelIndex() => mNormalLevelIndex;

    public void RefreshNormalLevelIndex(int index) => mNormalLevelIndex = index;

    private static GameStrategyDataConfig? Config => GameManager.Instance.StrategyDataConfig;

    /// <summary>The record chosen at start-up for a list; none when the player's entry lacks it.</summary>
    public Vonza.LayerStrategy? CurLayerStrategy => currentStrategies.GetValueOrDefault(GameStrategyDataConfig.LayerStrategyName) as Vonza.LayerStrategy;
    public DesignQuestionStrategy? CurDesignQuestionStrategy =>
        currentStrategies.GetValueOrDefault(GameStrategyDataConfig.DesignQuestionStrategyName) as DesignQuestionStrategy;

    /// <summary>The chosen record of a list, else the asset's first.</summary>
    public Vonza.LayerStrategy? LayerStrategyOrFirst => CurrentOrFirst<Vonza.LayerStrategy>(GameStrategyDataConfig.LayerStrategyName);
    public QuestionStrategy? CurQuestionStrategy => CurrentOrFirst<QuestionStrategy>(GameStrategyDataConfig.QuestionStrategyName);

    /// <summary>The manager when a host runs and the strategy data asset is loaded (its miss was logged at loading).</summary>
    public static StrategyDataManager? Current =>
        EngineHost.Current is null || Config is null ? null : GetInstance();

    /// <summary>
    /// What the level-complete window runs after a won normal level: the two layer rules, then the path. It
    /// decides no level, so a fault is logged and play goes on.
    /// </summary>
    public static void RunAfterNormalWin(LevelPlayData levelData)
    {
        var manager = Current;
        if (manager is null || levelData is null) return;
        try
        {
            var layers = Vonza.StrategyData.Instance;
            layers?.CheckTitleLayerUpgrade(levelData);
            layers?.CheckTitleWinLayerUpgrade(levelData);
            manager.GameStrategyLogic();
        }
        catch (Exception e)
        {
            ILog.Error("older level path failed after a win: " + e.Message);
        }
    }

    /// <summary>Start-up: the first record of each list the player's user-tag entry names.</summary>
    public void CheckCurUserConfigLogic()
    {
        currentStrategies.Clear();
        try
        {
            var id = LocalAbManager.Instance.GetImitationStrategyID();
            mStrategyParamsData = Config?.GetStrategyParamsData(id);
            if (mStrategyParamsData is null)
            {
                ILog.Error("strategyData is null");
                return;
            }
            foreach (var name in mStrategyParamsData.mCurrentTagDatas.Keys) UpdateStrategyID(name);
        }
        catch (Exception e)
        {
            ILog.Error(string.Format("strategyDataParseData error!!!{0}", e.Message));
        }
    }

    /// <summary>After a won normal level: the path of the layers, then a fallback when no file was found.</summary>
    public void GameStrategyLogic()
    {
        CheckGameStrategyLayerLogic();
        CheckLevelDataUndefinedLogic();
    }

    public string CheckGameLoadSaveLevelLogic()
    {
        if (string.IsNullOrEmpty(mNormalLevelPathName) || mNormalLevelIndex == -1) GameStrategyLogic();
        return string.Format("{0}/{1}", mNormalLevelPathName, mNormalLevelIndex);
    }

    private void UpdateStrategyID(string name)
    {
        if (mStrategyParamsData is null || !mStrategyParamsData.mCurrentTagDatas.ContainsKey(name))
        {
            ILog.Warning("No tag data found for strategy: " + name);
            return;
        }
        var record = Config?.CreateDefault(name);
        // One empty list must not cost the player the other records.
        if (record is null) ILog.Error(string.Format("strategyDataParseData error!!!{0}", "no " + name + " record in " + GameStrategyDataConfig.AssetName));
        currentStrategies[name] = record;
    }

    private T? CurrentOrFirst<T>(string name) where T : class =>
        currentStrategies.GetValueOrDefault(name) as T ?? Config?.CreateDefault(name) as T;
}
