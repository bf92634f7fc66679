/*
 * Turns a strategy value into a ready question strategy: Create has LoadStrategyData find the row,
 * constructs the class that the row's StrategyId selects, and then passes the row and the saved
 * state to Init. The row comes from the remote configuration or from the group table, with
 * built-in defaults when the table has no match. Nothing is kept here between calls, so each
 * Create gives a new instance whose own state starts empty.
 */
using Game.Core.Config;
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;
using Game.Strategies.Questions;

namespace Game.Strategies;

/// <summary>Builds the question strategy of a strategy value; the row's StrategyId, not the value, picks the class.</summary>
public static class QuestionInfoStrategyFactory
{
    /// <summary>
    /// Names the table for the row lookup and also labels the read errors logged by
    /// QuestionInfoStrategyData, so both follow a change here.
    /// </summary>
    public const string ConfigPath = "QuestionInfoStrategy";

    /// <summary>A malformed row throws (parse, index errors); the strategy manager catches and builds the default row.</summary>
    public static IQuestionInfoStrategy Create(int id, StoreDataControl storeData, string newLevelFluctuationTest)
    {
        var data = LoadStrategyData(id);
        // 10 and 12 build the same class from different layer lists: 10 takes the caller's test
        // value, 12 the row's QuestionParam. An unlisted StrategyId, including the 0 of a default
        // row, takes the last arm.
        IQuestionInfoStrategy strategy = data.StrategyId switch
        {
            1 => new QuestionStrategy1(),
            10 => new QuestionInfoStrategy10(newLevelFluctuationTest),
            12 => new QuestionInfoStrategy10(data.QuestionParam),
            15 => new QuestionStrategy15(),
            16 => new QuestionStrategy16(),
            18 => new QuestionStrategy18(),
            19 => new QuestionStrategy19(),
            23 => new QuestionStrategy23(),
            27 => new QuestionStrategy27(),
            31 => new QuestionStrategy31(),
            39 => new QuestionStrategy39(),
            40 => new QuestionStrategy40(),
            41 => new QuestionStrategy41(),
            43 => new QuestionStrategy43(data.QuestionParam),
            48 => new QuestionInfoStrategy48(),
            49 => new QuestionStrategy49(),
            51 => new QuestionStrategy51(),
            52 => new QuestionStrategy52(),
            53 => new QuestionStrategy53(),
            54 => new QuestionStrategy54(),
            55 => new QuestionStrategy55(),
            56 => new QuestionStrategy56(),
            57 => new QuestionStrategy57(),
            58 => new QuestionStrategy58(),
            59 => new QuestionStrategy59(),
            61 => new QuestionStrategy61(),
            62 => new QuestionStrategy62(),
            64 => new QuestionStrategy64(),
            65 => new QuestionStrategy65(),
            66 => new QuestionStrategy66(),
            67 => new QuestionStrategy67(data.QuestionParam),
            68 => new QuestionStrategy68(),
            69 => new QuestionStrategy69(data.QuestionParam),
            80 => new QuestionStrategy80(),
            1001 => new QuestionStrategy1001(),
            _ => new QuestionInfoStrategy(),
        };
        // Init must come before any other use, because the strategies take their play data and row
        // from it. Many also parse QuestionParam here, so a bad row can throw after construction
        // has succeeded.
        strategy.Init(data, storeData);
        return strategy;
    }

    /// <summary>The remote row in SDK A/B mode, else the group table's row with key id, else the default row.</summary>
    public static QuestionInfoStrategyData LoadStrategyData(int id)
    {
        // In this mode id plays no part: the remote configuration is asked directly, with the
        // default row passed in.
        if (Game.Levels.LevelStrategyRows.UseSdkAb)
            return SDKConfigManager.GetStrategyData(QuestionInfoStrategyData.CreateDefault());

        var row = Game.Levels.LevelStrategyRows.FindRow(ConfigPath, id, QuestionInfoStrategyData.ReadTable, out var path);
        if (row is not null)
        {
            QuestionInfoStrategyLog.Debug("QuestionInfoStrategyFactory.Create, id=" + id + ", data=" + row.ToJson() + ", path=" + path);
            return row;
        }
        // An unknown id is logged but does not throw; the fallback has StrategyId 0 and so ends in
        // the last arm of Create.
        var fallback = QuestionInfoStrategyData.CreateDefault();
        QuestionInfoStrategyLog.Debug("QuestionInfoStrategyFactory.Create, no row with id=" + id + ", default data=" + fallback.ToJson());
        return fallback;
    }
}
