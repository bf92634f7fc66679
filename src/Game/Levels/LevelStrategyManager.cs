/*
 * Finds a level in the JSON lists under Levels/game/ and copies it into a Question.
 * GetNextQuestion first tries the list of the strategy id and then an older path text, which
 * TransformConfigName turns into a list id and a zero-based index. Both routes end in
 * GetLevelConfig, which takes a one-based level and reads through the cache in LoadList. A missing
 * list, an index out of range or a null entry is logged and comes back as null.
 */
using System.Globalization;
using System.Text.Json;
using Game.Core.IO;
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;

namespace Game.Levels;

/// <summary>
/// The older level source: a level of a strategy id's level list, or of the list the older level path names.
/// The next-level choice asks it only when the V3 switch is off, which it never is.
/// </summary>
public sealed class LevelStrategyManager
{
    public const string LevelConfigsPath = "Levels/";
    public const int FIXED_LEVEL_COUNT = 20;
    private const string ListFolder = LevelConfigsPath + "game/";

    private static LevelStrategyManager? _instance;

    public static LevelStrategyManager Instance => _instance ??= new LevelStrategyManager();

    /// <summary>
    /// Keyed by the full list path, such as "Levels/game/fixed"; only lists that were read enter
    /// it, so a failed path is tried again at the next call.
    /// </summary>
    public Dictionary<string, List<LELevelConfig>> StrategyConfigsDic = new();
    /// <summary>
    /// Names the last list that was found, even when the level asked for was outside it.
    /// </summary>
    public string CurrentConfigPath = string.Empty;

    /// <summary>
    /// Sets the culture of threads that have none of their own, for the whole process, as a side
    /// effect of creating the manager.
    /// </summary>
    public LevelStrategyManager() => CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public Question? GetNextQuestion(int level)
    {
        var strategyId = LocalAbManager.Instance.NewLevelStrategyID;
        // A reward entry replaces level and strategy id together, so the fixed-level test below
        // sees the replaced level.
        if (GameManager.Instance.LocalABConfig_?.TryGetRewardLevelInfo(level, out var rewardLevel, out var rewardId) == true)
            (level, strategyId) = (rewardLevel, rewardId);
        LELevelConfig? config = null;
        if (!string.IsNullOrEmpty(strategyId)) config = GetLevelConfig(ListFolder + strategyId, level);
        var isStatic = false;
        if (config is null)
        {
            if (level <= FIXED_LEVEL_COUNT)
            {
                // Level 7 becomes "fixed/7", then index 6, then level 7 again, which is entry 6 of
                // the fixed list.
                config = ParseOldLevelStrategy(string.Format(CultureInfo.InvariantCulture, "fixed/{0}", level));
                isStatic = true;
            }
            else config = ParseOldLevelStrategy(StrategyDataManager.Instance?.CheckGameLoadSaveLevelLogic() ?? string.Empty);
        }
        if (config is null) return null;
        var layers = StrategyDataManager.Instance;
        // The cached entry is copied field by field, so later changes to the Question do not reach
        // the cache.
        return new Question
        {
            question = config.question,
            difficult = config.difficult,
            isStaticCard = isStatic || config.IsStaticCard ? 1 : 0,
            path = config.path,
            index = config.index,
            isNotAllowSpecialCard = config.ignoreAutoMerge == 1,
            isIgnoreLayerUpdate = config.ignoreUpgrade == 1,
            id = config.id,
            layerInfo = string.Format(CultureInfo.InvariantCulture, "{0}_{1}",
                layers?.GetLayerStrategyTitleLayer() ?? 1, layers?.GetLayerStrategyWinRateLayer() ?? 1),
        };
    }

    /// <summary>
    /// A list that loads stays cached, and an empty one still counts as present.
    /// </summary>
    public bool HasLevelStrategyID(string strategyId)
    {
        if (LoadList(ListFolder + strategyId) is not null) return true;
        Log("strategyID:" + strategyId + " not exist Data,Chick data");
        return false;
    }

    /// <summary>An older path ("game/game/5", "strategygame1/game2_3/4", "fixed/7", ...) as a list id and an index in it.</summary>
    public static (string ListId, int Index) TransformConfigName(string path)
    {
        var parts = (path ?? string.Empty).Split('/');
        var first = parts[0];
        var second = parts.Length > 1 ? parts[1] : string.Empty;
        var third = parts.Length > 2 ? Number(parts[2]) : -1;
        // "strategygame1/game2_3/4" gives "sg1_2_3" and 4: Skip drops the four letters of "game".
        if (first.Contains("strategygame", StringComparison.Ordinal))
            return ("sg" + After(first, "strategygame") + "_" + Skip(second, 4), third);
        if (first.Contains("designgame", StringComparison.Ordinal))
            return ("dg" + After(first, "designgame") + "_" + Skip(second, 10), third);
        // The fixed path counts from 1 and the others from 0, hence the subtraction; an unreadable
        // number becomes negative and fails the range check later.
        return first switch
        {
            "dc" => ("dc", Number(second)),
            "travel" => ("travel", Number(second)),
            "game" when second == "all_hard_question" => ("hard", third),
            "game" when second == "game" => ("game", third),
            "game" => (string.Empty, third),
            "fixed" => ("fixed", Number(second) - 1),
            _ => (string.Empty, -1),
        };
    }

    private LELevelConfig? ParseOldLevelStrategy(string path)
    {
        Log("ParseOldLevelStrategy: " + path);
        var (listId, index) = TransformConfigName(path);
        if (string.IsNullOrEmpty(listId))
        {
            Log("Config not exist in LevelEditor: " + path);
            return null;
        }
        // GetLevelConfig takes one-based levels, so the index goes up by one here and down again
        // there.
        return GetLevelConfig(ListFolder + listId, index + 1);
    }

    /// <summary>Level n of a list is entry n - 1; the entry learns its list and index.</summary>
    private LELevelConfig? GetLevelConfig(string path, int level)
    {
        var list = LoadList(path);
        if (list is null) return null;
        CurrentConfigPath = path;
        var index = level - 1;
        if (index < 0 || index >= list.Count)
        {
            Log(string.Format(CultureInfo.InvariantCulture, "Level Config index : {0} out of range:[0, {1}],", index, list.Count));
            return null;
        }
        var config = list[index];
        if (config is null)
        {
            Log(string.Format(CultureInfo.InvariantCulture, "config is null, index:{0}, strategy:{1}", index, path));
            return null;
        }
        config.path = path;
        config.index = index;
        Log(string.Format(CultureInfo.InvariantCulture, "Level Config index:{0}, config:{1}", index, config.id));
        return config;
    }

    private List<LELevelConfig>? LoadList(string path)
    {
        if (StrategyConfigsDic.TryGetValue(path, out var cached)) return cached;
        var text = ResourceManager.LoadLevel(path);
        List<LELevelConfig>? list = null;
        if (text.Length > 0 && !OutsideJson.TryRead(() => JsonSerializer.Deserialize(text, GameRecordJson.Default.ListLELevelConfig), out list, out var error))
            Error("level list does not parse: " + path + " (" + error + ")");
        if (list is null)
        {
            Error("没有可用的配置文件, " + path);
            return null;
        }
        StrategyConfigsDic[path] = list;
        return list;
    }

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : -1;

    /// <summary>
    /// The caller must know that the marker is present, since IndexOf would otherwise give -1 and
    /// shift the cut.
    /// </summary>
    private static string After(string text, string marker) => text[(text.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..];

    private static string Skip(string text, int count) => text.Length > count ? text[count..] : string.Empty;

    private static void Log(string message) => ILog.Log("<color=#00ff00> [LevelStrategy] " + message + " </color>");

    private static void Error(string message) => ILog.Error("[LevelStrategy] " + message);
}
