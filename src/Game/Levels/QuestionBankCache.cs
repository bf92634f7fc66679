using Game.Board.Model;
using Game.Core.Extensions;
using Game.Core.Log;
using Game.State;

namespace Game.Levels;

/// <summary>
/// The question manager's banks: a bank is made on first need under its key and kept for the run, so it keeps the
/// path it was made with even when a later level names another under the same key.
/// </summary>
internal sealed class QuestionBankCache(StoreDataControl? storeData)
{
    private const int BankRecordCount = QuestionCreator.RecordCount;

    private readonly Dictionary<string, QuestionCreator> _questionCreatorDict = new();

    /// <summary>Source of the random banks' draws; unset, each window draw takes a fresh generator.</summary>
    public Random? Random { get; set; }

    /// <summary>The store given at creation, else the shared one of the moment.</summary>
    public StoreDataControl? Store => storeData ?? StoreDataControl.Instance;

    /// <summary>The shared hard bank: made by the manager's creation unloaded, its window loads at its first question.</summary>
    public QuestionCreator? HardBank(bool load = true) =>
        HardBank(QuestionDefine.HardQuestionKey, QuestionDefine.HardQuestionConfig, QuestionDefine.HardLayerStr, load);

    public QuestionCreator? HardBank(string key, string path, string layerStr, bool load = true) =>
        GetBank(key, store => new HardQuestionBank(store, path, BankRecordCount, layerStr, true, NextRandom), load);

    /// <summary>The super-hard bank under its one key, with the path of its first need (the default path when that is empty).</summary>
    public QuestionCreator? SuperHardBank(string? path) =>
        HardBank(QuestionDefine.SuperHardQuestionKey, string.IsNullOrEmpty(path) ? QuestionDefine.SuperHardQuestionConfig : path, "superHard");

    public QuestionCreator? NormalBank() =>
        GetBank(QuestionDefine.GetQuestionKey(GameMode.Normal),
            store => new NormalQuestionCreator(store, QuestionDefine.GetNormalQuestionConfig(GameMode.Normal), BankRecordCount,
                QuestionDefine.DesignLayerStr, false, NextRandom));

    public QuestionCreator? JourneyBank() =>
        GetBank(QuestionDefine.GetQuestionKey(GameMode.Journey),
            store => new TravelLevelCreator(store, QuestionDefine.GetNormalQuestionConfig(GameMode.Journey), BankRecordCount,
                QuestionDefine.JourneyLayerStr, false, NextRandom));

    public QuestionCreator? DailyChallengeBank() =>
        GetBank(QuestionDefine.GetQuestionKey(GameMode.Dc),
            store => new DailyChallengeLevelCreator(store, QuestionDefine.GetNormalQuestionConfig(GameMode.Dc), BankRecordCount,
                QuestionDefine.ChallengingLayerStr, true, NextRandom));

    public QuestionCreator? RewardBank(QuestionInfo info, RewardLayerLevelStrategyData data) =>
        GetBank(QuestionDefine.GetRewardQuestionKey(info.Layer1, info.Layer2),
            store => new RewardQuestionBank(store, QuestionDefine.GetRewardQuestionConfig(info.QuestionDir, info.Layer1, info.Layer2),
                BankRecordCount, QuestionDefine.DesignLayerStr, false, NextRandom, data, info.Layer1, info.Layer2));

    public QuestionCreator? DesignBank(QuestionInfo info, SpecificLayerLevelStrategyData data) =>
        GetBank(QuestionDefine.GetDesignQuestionKey(info.Layer1, info.Layer2, info.Layer3),
            store => new DesignQuestionBank(store, QuestionDefine.GetDesignQuestionConfig(info.QuestionDir, info.Layer1, info.Layer2, info.Layer3),
                BankRecordCount, QuestionDefine.DesignLayerStr, false, NextRandom, data, info.Layer1, info.Layer2, info.Layer3));

    public QuestionCreator? SpecialBank(string key, string path) =>
        GetBank(key, store => new SpecialQuestionBank(store, path, BankRecordCount, QuestionDefine.SpecialLayerStr, true, NextRandom));

    /// <summary>The super-hard stage bank of a stage, on the path of the normal strategy's super-hard question type.</summary>
    public QuestionCreator? StageBank(int stage, int superHardQuestionType)
    {
        var path = GetStagePath(superHardQuestionType, stage);
        return GetBank(QuestionDefine.GetStageQuestionKey(GameMode.Normal, GameType.Normal, stage),
            store => new SpecialQuestionBank(store, path, BankRecordCount, QuestionDefine.HardLayerStr, true, NextRandom));
    }

    /// <summary>The layered bank of a folder and layers, without type filters.</summary>
    public QuestionCreator? LayeredBank(string? dir, int l1, int l2, int l3, bool isRandom) =>
        DynamicBank(dir, l1, l2, l3, 0, 0, 0, 0, isRandom, false);

    /// <summary>The layered bank of a folder and layers; the filters pick the class, and the first creation under a key decides it.</summary>
    public QuestionCreator? DynamicBank(string? dir, int layer1, int layer2, int layer3, int filterQuestionType3,
        int filterQuestionType4, int filterQuestionType5, int filterQuestionType6, bool isRandom, bool isDynamicRandomType2)
    {
        var key = QuestionDefine.GetDynamicQuestionKey(dir, layer1, layer2, layer3, filterQuestionType3, filterQuestionType4,
            filterQuestionType5, filterQuestionType6);
        var path = QuestionDefine.GetDynamicQuestionConfig(dir, layer1, layer2, layer3);
        var storeKey = QuestionDefine.GetDynamicIndexStoreKey(dir, layer1, layer2, layer3);
        var layerStr = QuestionDefine.GetQuestionLayerStr(layer1, layer2, layer3);
        return GetBank(key, store =>
        {
            if (filterQuestionType3 > 0)
                return new DynamicType3FilterQuestionBank(store, path, BankRecordCount, layerStr, isRandom, NextRandom, storeKey, filterQuestionType3);
            if (filterQuestionType4 > 0)
                return new DynamicType4FilterQuestionBank(store, path, BankRecordCount, layerStr, isRandom, NextRandom, storeKey, filterQuestionType4);
            if (filterQuestionType5 > 0)
                return new DynamicType5FilterQuestionBank(store, path, BankRecordCount, layerStr, isRandom, NextRandom, storeKey, filterQuestionType5);
            if (filterQuestionType6 > 0)
                return new DynamicType6FilterQuestionBank(store, path, BankRecordCount, layerStr, isRandom, NextRandom, storeKey, filterQuestionType6);
            if (isDynamicRandomType2)
                return new DynamicRandomQuestionBank(store, path, BankRecordCount, layerStr, isRandom, NextRandom, storeKey);
            return new DynamicQuestionBank(store, path, BankRecordCount, layerStr, isRandom, NextRandom, storeKey);
        });
    }

    /// <summary>The super-hard stage bank of the normal strategy's question type; only the stage-1 column is reached today.</summary>
    private static string GetStagePath(int superHardQuestionType, int stage) => (superHardQuestionType, stage == 1) switch
    {
        (2, true) => "Levels/HardStageGame/hardGame5",
        (2, false) => "Levels/HardStageGame/hardGame3",
        (3, true) => "Levels/HardStageGame/hardGame3",
        (3, false) => "Levels/HardStageGame/hardGame5",
        (4, true) => "Levels/StrategyGame52/game5_5",
        (4, false) => "Levels/StrategyGame52/game3_5",
        (5, true) => "Levels/StrategyGame52/game6_5",
        (5, false) => "Levels/StrategyGame52/game3_5",
        (6, true) => "Levels/StrategyGame52/game6_5",
        (6, false) => "Levels/StrategyGame52/game4_5",
        _ => QuestionDefine.HardQuestionConfig,
    };

    private Random NextRandom() => Random ?? ListExtension.CreateRandom();

    /// <summary>The cached bank of the key, or a new one made, loaded and cached; null when it cannot be made.</summary>
    private QuestionCreator? GetBank(string key, Func<StoreDataControl, QuestionCreator> create, bool load = true)
    {
        if (_questionCreatorDict.TryGetValue(key, out var bank)) return bank;
        var store = Store;
        if (store == null)
        {
            QuestionLog.Error("no save store for the question bank " + key);
            return null;
        }
        try
        {
            bank = create(store);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            // a malformed strategy row cannot make its bank; the next step of the choice answers
            QuestionLog.Error("question bank " + key + " cannot be made: " + e.Message);
            return null;
        }
        if (load) bank.Init();
        _questionCreatorDict[key] = bank;
        return bank;
    }
}
