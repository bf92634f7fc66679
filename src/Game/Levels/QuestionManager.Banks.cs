/*
 * Keeps one question bank per string key and draws levels from these banks. A draw method supplies
 * a key and a creation delegate, and GetBank returns the cached bank or runs the delegate with the
 * save store. The method then asks the bank for a question and, where its mode needs it, sets the
 * level or layer text. All banks share one dictionary and one source of randomness. A null bank or
 * question is passed up, which lets the caller try another source.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Core.Log;
using Game.State;

namespace Game.Levels;

/// <summary>The bank cache: a bank is made on first need under its key and kept, with its first path, for the run.</summary>
public partial class QuestionManager
{
    private const int BankRecordCount = QuestionCreator.RecordCount;

    /// <summary>
    /// GetBank adds an entry once and does not replace it, so a later request under the same key
    /// gets the first bank even when its path or arguments differ.
    /// </summary>
    private readonly Dictionary<string, QuestionCreator> _questionCreatorDict = new();

    /// <summary>Source of the random banks' draws; unset, each window draw takes a fresh generator. Tests inject a seeded one.</summary>
    public Random? Random { get; set; }

    private StoreDataControl? Store => StoreData ?? StoreDataControl.Instance;

    /// <summary>
    /// Banks receive this method as a delegate, not a generator, so a Random set after a bank was
    /// cached still takes effect at its next call.
    /// </summary>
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
        // Only the creation is guarded: an exception from Init below reaches the caller. A failed
        // creation is not cached, so the next request under the key tries, and logs, again.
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
        // Init runs before the bank is cached, so a bank whose Init throws leaves no entry. With
        // load false the bank is cached without Init, and later hits do not call it here either.
        if (load) bank.Init();
        _questionCreatorDict[key] = bank;
        return bank;
    }

    /// <summary>
    /// Uses the same path, layer string and random flag as the last fallback in GetNextQuestion,
    /// which finds this bank under HardQuestionKey when Create ran first.
    /// </summary>
    private QuestionCreator NewHardBank(StoreDataControl store) =>
        new HardQuestionBank(store, QuestionDefine.HardQuestionConfig, BankRecordCount, QuestionDefine.HardLayerStr, true, NextRandom);

    private Question? GetNormalQuestion()
    {
        var question = GetBank(QuestionDefine.GetQuestionKey(GameMode.Normal),
            store => new NormalQuestionCreator(store, QuestionDefine.GetNormalQuestionConfig(GameMode.Normal), BankRecordCount,
                QuestionDefine.DesignLayerStr, false, NextRandom))?.GetQuestion(-1);
        if (question == null) return null;
        question.layerInfo = "0_0";
        question.level = Store!.GamePlayData.Level;
        return question;
    }

    private Question? DrawJourneyQuestion()
    {
        var question = GetBank(QuestionDefine.GetQuestionKey(GameMode.Journey),
            store => new TravelLevelCreator(store, QuestionDefine.GetNormalQuestionConfig(GameMode.Journey), BankRecordCount,
                QuestionDefine.JourneyLayerStr, false, NextRandom))?.GetQuestion(-1);
        // The level follows the bank's own index, not the player's saved level: index 0 is level
        // 1.
        if (question != null) question.level = question.index + 1;
        return question;
    }

    private Question? DrawDailyChallengeQuestion()
    {
        var question = GetBank(QuestionDefine.GetQuestionKey(GameMode.Dc),
            store => new DailyChallengeLevelCreator(store, QuestionDefine.GetNormalQuestionConfig(GameMode.Dc), BankRecordCount,
                QuestionDefine.ChallengingLayerStr, true, NextRandom))?.GetQuestion(-1);
        if (question != null) question.level = question.index + 1;
        return question;
    }

    private Question? GetHardBankQuestion(string key, string path, string layerStr) =>
        GetBank(key, store => new HardQuestionBank(store, path, BankRecordCount, layerStr, true, NextRandom))?.GetQuestion(-1);

    /// <summary>
    /// Passes zero for the four filters, so it shares its key with an unfiltered
    /// GetDynamicQuestionBank call for the same folder and layers; whichever runs first fixes
    /// isRandom and the class.
    /// </summary>
    private QuestionCreator? GetLayeredBank(string? dir, int l1, int l2, int l3, bool isRandom) =>
        GetBank(QuestionDefine.GetDynamicQuestionKey(dir, l1, l2, l3, 0, 0, 0, 0),
            store => new DynamicQuestionBank(store, QuestionDefine.GetDynamicQuestionConfig(dir, l1, l2, l3), BankRecordCount,
                QuestionDefine.GetQuestionLayerStr(l1, l2, l3), isRandom, NextRandom, QuestionDefine.GetDynamicIndexStoreKey(dir, l1, l2, l3)));

    /// <summary>The layered bank of a folder and layers; the filters pick the class, and the first creation under a key decides it.</summary>
    private QuestionCreator? GetDynamicQuestionBank(string? dir, int layer1, int layer2, int layer3, int filterQuestionType3,
        int filterQuestionType4, int filterQuestionType5, int filterQuestionType6, bool isRandom, bool isDynamicRandomType2)
    {
        // The filters are part of the key, but isRandom and isDynamicRandomType2 are not. The path
        // and the store key leave the filters out, so filtered and plain banks of one folder and
        // layers get the same store key.
        var key = QuestionDefine.GetDynamicQuestionKey(dir, layer1, layer2, layer3, filterQuestionType3, filterQuestionType4,
            filterQuestionType5, filterQuestionType6);
        var path = QuestionDefine.GetDynamicQuestionConfig(dir, layer1, layer2, layer3);
        var storeKey = QuestionDefine.GetDynamicIndexStoreKey(dir, layer1, layer2, layer3);
        var layerStr = QuestionDefine.GetQuestionLayerStr(layer1, layer2, layer3);
        return GetBank(key, store =>
        {
            // The first positive filter wins: with type 3 at 2 and type 4 at 1, the type 3 bank is
            // made and the 1 only shapes the key. isDynamicRandomType2 counts only when all four
            // filters are zero or less.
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
}
