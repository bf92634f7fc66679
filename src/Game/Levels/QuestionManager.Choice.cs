/*
 * Chooses the next normal-mode level by asking a chain of sources until one yields a question. The
 * strategy-driven steps read their strategy through StrategyCall.Ask with a fallback for a failed
 * call, turn the answer into a bank key and path, draw from the cached bank and mark the question
 * with flags such as difficulty, layer text and isDynamic. A step reports that it has nothing by
 * returning null. GetNextQuestion finally writes the saved level over whatever level the step or
 * its bank had set.
 */
using System.Globalization;
using Game.Board.Model;
using Game.Core.Log;
using Game.State;

namespace Game.Levels;

/// <summary>
/// The next normal-mode level, in a fixed precedence: reward, special, super-hard stage, designer, then the
/// question strategy's answer. A step whose bank hands out nothing gives way to the next; after the last come
/// the plain list and the shared hard bank.
/// </summary>
public partial class QuestionManager
{
    private const string StrategyTag = StrategyCall.LogTag;

    public virtual Question? GetNextQuestion(GameType gameType, int stage)
    {
        var store = Store;
        if (store == null)
        {
            QuestionLog.Error("no save store: no question for the next level");
            return null;
        }
        var level = store.GamePlayData.Level;
        // Later steps are not evaluated once one returns a question, so their strategies are not
        // asked and their banks neither load nor draw. Stage 0 or below skips the super-hard step.
        var question = GetRewardQuestion()
            ?? GetSpecialLevelStep()
            ?? (stage > 0 ? GetStageStep(gameType, stage) : null)
            ?? GetDesignQuestion()
            ?? GetStrategyQuestion(gameType)
            ?? GetNormalQuestion()
            ?? GetHardBankQuestion(QuestionDefine.HardQuestionKey, QuestionDefine.HardQuestionConfig, QuestionDefine.HardLayerStr);
        if (question == null)
        {
            QuestionLog.Error("no question for level " + level.ToString(CultureInfo.InvariantCulture) + ": no game starts");
            return null;
        }
        question.level = level;
        return question;
    }

    public virtual Question? GetNextNormalQuestion(int level, int stage)
    {
        var q = GetNextQuestion(GameType.Normal, stage);
        if (q != null) q.isOldVersion = false;
        return q;
    }

    public Question? GetGuideQuestion(int level) => null;

    private Question? GetRewardQuestion()
    {
        var strategy = StrategyManager?.RewardLayerStrategy;
        if (strategy == null)
        {
            ILog.Warning("RewardLayerStrategy is null", StrategyTag);
            return null;
        }
        if (!StrategyCall.Ask(strategy.IsInRange, false, "RewardLayerStrategy.IsInRange")) return null;
        var info = StrategyCall.Ask(strategy.GetNextQuestionInfo, null, "RewardLayerStrategy.GetNextQuestionInfo");
        var data = StrategyCall.Ask(strategy.GetStrategyData, null, "RewardLayerStrategy.GetStrategyData");
        if (info == null || data == null) return null;
        // The key holds the two layers but not the folder or the strategy data, so the first
        // folder and data seen for a layer pair serve the later draws too.
        var question = GetBank(QuestionDefine.GetRewardQuestionKey(info.Layer1, info.Layer2),
            store => new RewardQuestionBank(store, QuestionDefine.GetRewardQuestionConfig(info.QuestionDir, info.Layer1, info.Layer2),
                BankRecordCount, QuestionDefine.DesignLayerStr, false, NextRandom, data, info.Layer1, info.Layer2))?.GetQuestion(-1);
        if (question == null) return null;
        question.layerInfo = LayerInfo(info.Layer1, info.Layer2);
        question.isRewardQuestion = true;
        return question;
    }

    // The special type is drawn anew at every call.
    private Question? GetSpecialLevelStep()
    {
        var strategy = StrategyManager?.SpecialLevelStrategy;
        if (strategy == null) return null;
        // Zero, also the fallback of a failed call, means no special level.
        var specialType = StrategyCall.Ask(strategy.GetSpecialLevelType, 0, "SpecialLevelStrategy.GetSpecialLevelType");
        return specialType > 0 ? GetSpecialLevelQuestion(specialType) : null;
    }

    private Question? GetSpecialLevelQuestion(int specialType)
    {
        // The null-forgiving reads rely on GetSpecialLevelStep, which has checked the manager and
        // the strategy before calling.
        var strategy = StrategyManager!.SpecialLevelStrategy!;
        var questionType = StrategyCall.Ask(() => strategy.GetSpecialLevelQuestionType(specialType), 0, "SpecialLevelStrategy.GetSpecialLevelQuestionType");
        var winRateLayer = WinRateLayer();
        var key = QuestionDefine.GetSpecialQuestionKey(GameMode.Normal, GameType.Normal, specialType);
        var isDynamic = false;
        // The key goes in by reference and may come back changed, so the path must be resolved
        // before GetBank looks the key up.
        var path = SpecialQuestionBank.GetSpecialQuestionPath(questionType, winRateLayer, ref key, ref isDynamic);
        var question = GetBank(key, store => new SpecialQuestionBank(store, path, BankRecordCount, QuestionDefine.SpecialLayerStr, true, NextRandom))
            ?.GetQuestion(-1);
        if (question == null) return null;
        question.isDynamic = StrategyCall.Ask(strategy.IsDynamicLevel, false, "SpecialLevelStrategy.IsDynamicLevel");
        question.specialQuestionType = questionType;
        question.layerInfo = "0_0";
        question.specialLevelType = specialType;
        return question;
    }

    private Question? GetStageStep(GameType gameType, int stage)
    {
        TodoLog.Warning("stage > 0关卡逻辑代补充");
        var question = GetStageQuestion(stage);
        if (question == null) return null;
        // Stage levels are marked 2 whatever the bank set; the question strategy is asked just for
        // its dynamic flag, and only after a question was drawn.
        question.difficult = 2;
        question.isDynamic = NextQuestionInfo(gameType).IsDynamic;
        return question;
    }

    private Question? GetStageQuestion(int stage)
    {
        var normal = StrategyManager?.NormalStrategy;
        // Type 0, from a missing or failing strategy, leads GetStagePath to the common hard bank
        // path; type 4 gives game5_5 at stage 1 and game3_5 at any other stage.
        var type = normal == null ? 0 : StrategyCall.Ask(normal.GetSuperHardQuestionType, 0, "NormalStrategy.GetSuperHardQuestionType");
        var path = GetStagePath(type, stage);
        // The key is built from the stage but not the type, so the type at the first creation
        // decides the path for the run.
        return GetBank(QuestionDefine.GetStageQuestionKey(GameMode.Normal, GameType.Normal, stage),
            store => new SpecialQuestionBank(store, path, BankRecordCount, QuestionDefine.HardLayerStr, true, NextRandom))?.GetQuestion(-1);
    }

    private Question? GetDesignQuestion()
    {
        var strategy = StrategyManager?.SpecificLayerLevelStrategy;
        if (strategy == null)
        {
            ILog.Warning("DesignQuestionStrategy is null", StrategyTag);
            return null;
        }
        // The log names say DesignQuestionStrategy, but the strategy asked is
        // SpecificLayerLevelStrategy.
        if (!StrategyCall.Ask(strategy.IsInRange, false, "DesignQuestionStrategy.IsInRange")) return null;
        var info = StrategyCall.Ask(strategy.GetNextQuestionInfo, null, "DesignQuestionStrategy.GetNextQuestionInfo");
        var data = StrategyCall.Ask(strategy.GetStrategyData, null, "DesignQuestionStrategy.GetStrategyData");
        if (info == null || data == null) return null;
        var question = GetBank(QuestionDefine.GetDesignQuestionKey(info.Layer1, info.Layer2, info.Layer3),
            store => new DesignQuestionBank(store, QuestionDefine.GetDesignQuestionConfig(info.QuestionDir, info.Layer1, info.Layer2, info.Layer3),
                BankRecordCount, QuestionDefine.DesignLayerStr, false, NextRandom, data, info.Layer1, info.Layer2, info.Layer3))?.GetQuestion(-1);
        if (question == null) return null;
        // An info marked hard turns isDynamic off even when data.IsDecideByDynamic is true.
        question.isDynamic = data.IsDecideByDynamic && !info.IsHard;
        question.layerInfo = LayerInfo(info.Layer1, info.Layer2);
        // Hard is asked first and wins over super-hard; when neither holds, difficult keeps the
        // value the bank gave.
        if (StrategyCall.Ask(strategy.IsShowHard, false, "DesignQuestionStrategy.IsShowHard")) question.difficult = 1;
        else if (StrategyCall.Ask(strategy.IsShowSuperHard, false, "DesignQuestionStrategy.IsShowSuperHard")) question.difficult = 2;
        question.isDesignQuestion = true;
        return question;
    }

    private Question? GetStrategyQuestion(GameType gameType)
    {
        var info = NextQuestionInfo(gameType);
        // The info goes in by reference, so the flags below are read after the call and include
        // any change it made to them.
        var question = GetQuestionByQuestionInfo(ref info);
        if (question == null) return null;
        question.isNotAllowSpecialCard = info.IsNotAllowSpecialCard;
        question.hasQuestionMark = info.Type == QuestionInfo.QuestionType.QuestionMark;
        question.isPuzzle = info.IsPuzzle;
        return question;
    }

    /// <summary>The question strategy's answer; without one, or when it fails, a default answer that leads to the plain list.</summary>
    private QuestionInfo NextQuestionInfo(GameType gameType)
    {
        var strategy = StrategyManager?.QuestionInfoStrategy;
        if (strategy == null) return new QuestionInfo();
        // The last fallback covers both a failed call and a strategy that answers null, so callers
        // never get null.
        return StrategyCall.Ask(() => strategy.GetNextQuestionInfo(gameType), null, "QuestionInfoStrategy.GetNextQuestionInfo") ?? new QuestionInfo();
    }

    private int WinRateLayer()
    {
        // Without a strategy, or when it fails, MinSuccessRateLayer stands in, so the special
        // bank's path can still be looked up.
        var layer = StrategyManager?.LayerStrategy;
        return layer == null ? QuestionBankChecker.MinSuccessRateLayer
            : StrategyCall.Ask(layer.GetWinRateLayer, QuestionBankChecker.MinSuccessRateLayer, "LayerStrategy.GetWinRateLayer");
    }

    /// <summary>
    /// Layers 3 and 12 give 3_12.
    /// </summary>
    private static string LayerInfo(int layer1, int layer2) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", layer1, layer2);
}
