/*
 * Picks the question for the level number in the save by asking sources in a ?? chain, so a later
 * source runs only when the earlier ones returned null. The steps here ask their strategy through
 * StrategyCall.Ask with a fallback, get a bank from the shared QuestionBankCache and stamp flags
 * on the question it hands out. The answer resolver works on the same cache, so both see the same
 * banks. GetNextQuestion sets the level number last, whichever source answered.
 */
using System.Globalization;
using Game.Board.Model;
using Game.Core.Log;

namespace Game.Levels;

/// <summary>
/// The next normal-mode level, in a fixed precedence: reward, special, super-hard stage, designer, then the
/// question strategy's answer. A step whose bank hands out nothing gives way to the next; after the last come
/// the plain list and the shared hard bank.
/// </summary>
internal sealed class NextQuestionChoice(QuestionBankCache banks, StrategyManager? strategies)
{
    private const string StrategyTag = StrategyCall.LogTag;

    private readonly QuestionInfoResolver _answers = new(banks, strategies);

    public Question? GetNextQuestion(GameType gameType, int stage)
    {
        var store = banks.Store;
        if (store == null)
        {
            QuestionLog.Error("no save store: no question for the next level");
            return null;
        }
        var level = store.GamePlayData.Level;
        // With stage 0 or below the super-hard step is skipped and the designer step follows the
        // special one.
        var question = GetRewardQuestion()
            ?? GetSpecialLevelStep()
            ?? (stage > 0 ? GetStageStep(gameType, stage) : null)
            ?? GetDesignQuestion()
            ?? GetStrategyQuestion(gameType)
            ?? _answers.GetNormalQuestion()
            ?? _answers.GetDefaultHardQuestion();
        if (question == null)
        {
            QuestionLog.Error("no question for level " + level.ToString(CultureInfo.InvariantCulture) + ": no game starts");
            return null;
        }
        question.level = level;
        return question;
    }

    private Question? GetRewardQuestion()
    {
        var strategy = strategies?.RewardLayerStrategy;
        if (strategy == null)
        {
            ILog.Warning("RewardLayerStrategy is null", StrategyTag);
            return null;
        }
        // The question info and data are asked for only when in range; the false fallback makes a
        // failing strategy give way.
        if (!StrategyCall.Ask(strategy.IsInRange, false, "RewardLayerStrategy.IsInRange")) return null;
        var info = StrategyCall.Ask(strategy.GetNextQuestionInfo, null, "RewardLayerStrategy.GetNextQuestionInfo");
        var data = StrategyCall.Ask(strategy.GetStrategyData, null, "RewardLayerStrategy.GetStrategyData");
        if (info == null || data == null) return null;
        var question = banks.RewardBank(info, data)?.GetQuestion(-1);
        if (question == null) return null;
        question.layerInfo = QuestionInfoResolver.LayerInfo(info.Layer1, info.Layer2);
        question.isRewardQuestion = true;
        return question;
    }

    // The special type is drawn anew at every call.
    private Question? GetSpecialLevelStep()
    {
        var strategy = strategies?.SpecialLevelStrategy;
        if (strategy == null) return null;
        // Zero or less means no special level, so the fallback 0 passes the choice on to the next
        // step.
        var specialType = StrategyCall.Ask(strategy.GetSpecialLevelType, 0, "SpecialLevelStrategy.GetSpecialLevelType");
        return specialType > 0 ? GetSpecialLevelQuestion(strategy, specialType) : null;
    }

    private Question? GetSpecialLevelQuestion(ISpecialLevelStrategy strategy, int specialType)
    {
        var questionType = StrategyCall.Ask(() => strategy.GetSpecialLevelQuestionType(specialType), 0, "SpecialLevelStrategy.GetSpecialLevelQuestionType");
        var winRateLayer = WinRateLayer();
        var key = QuestionDefine.GetSpecialQuestionKey(GameMode.Normal, GameType.Normal, specialType);
        var isDynamic = false;
        // The key goes in by ref and may come back changed, so the path must be worked out before
        // the bank is fetched.
        var path = SpecialQuestionBank.GetSpecialQuestionPath(questionType, winRateLayer, ref key, ref isDynamic);
        var question = banks.SpecialBank(key, path)?.GetQuestion(-1);
        if (question == null) return null;
        question.isDynamic = StrategyCall.Ask(strategy.IsDynamicLevel, false, "SpecialLevelStrategy.IsDynamicLevel");
        question.specialQuestionType = questionType;
        // The win-rate layer only helps choose the path; the layer text stays "0_0".
        question.layerInfo = "0_0";
        question.specialLevelType = specialType;
        return question;
    }

    private Question? GetStageStep(GameType gameType, int stage)
    {
        TodoLog.Warning("stage > 0关卡逻辑代补充");
        var question = GetStageQuestion(stage);
        if (question == null) return null;
        question.difficult = 2;
        // The strategy is asked only once a stage question exists; that question ends the chain,
        // so GetStrategyQuestion does not ask again.
        question.isDynamic = NextQuestionInfo(gameType).IsDynamic;
        return question;
    }

    private Question? GetStageQuestion(int stage)
    {
        var normal = strategies?.NormalStrategy;
        // Type 0, used without a normal strategy, leads StageBank to the default hard path. The
        // bank's key holds the stage but not the type, so the type counts only when that stage's
        // bank is first made.
        var type = normal == null ? 0 : StrategyCall.Ask(normal.GetSuperHardQuestionType, 0, "NormalStrategy.GetSuperHardQuestionType");
        return banks.StageBank(stage, type)?.GetQuestion(-1);
    }

    private Question? GetDesignQuestion()
    {
        var strategy = strategies?.SpecificLayerLevelStrategy;
        if (strategy == null)
        {
            ILog.Warning("DesignQuestionStrategy is null", StrategyTag);
            return null;
        }
        if (!StrategyCall.Ask(strategy.IsInRange, false, "DesignQuestionStrategy.IsInRange")) return null;
        var info = StrategyCall.Ask(strategy.GetNextQuestionInfo, null, "DesignQuestionStrategy.GetNextQuestionInfo");
        var data = StrategyCall.Ask(strategy.GetStrategyData, null, "DesignQuestionStrategy.GetStrategyData");
        if (info == null || data == null) return null;
        var question = banks.DesignBank(info, data)?.GetQuestion(-1);
        if (question == null) return null;
        // A hard answer is not dynamic even when the row asks for it: IsDecideByDynamic true with
        // IsHard true gives false.
        question.isDynamic = data.IsDecideByDynamic && !info.IsHard;
        question.layerInfo = QuestionInfoResolver.LayerInfo(info.Layer1, info.Layer2);
        // Hard wins over super hard, which is asked about only after a no; when neither holds, the
        // question keeps the mark it came with.
        if (StrategyCall.Ask(strategy.IsShowHard, false, "DesignQuestionStrategy.IsShowHard")) question.difficult = 1;
        else if (StrategyCall.Ask(strategy.IsShowSuperHard, false, "DesignQuestionStrategy.IsShowSuperHard")) question.difficult = 2;
        question.isDesignQuestion = true;
        return question;
    }

    private Question? GetStrategyQuestion(GameType gameType)
    {
        var info = NextQuestionInfo(gameType);
        // The resolver gets info by ref, so the flags below must be read after it returns and from
        // the same variable.
        var question = _answers.GetQuestionByQuestionInfo(ref info);
        if (question == null) return null;
        question.isNotAllowSpecialCard = info.IsNotAllowSpecialCard;
        question.hasQuestionMark = info.Type == QuestionInfo.QuestionType.QuestionMark;
        question.isPuzzle = info.IsPuzzle;
        return question;
    }

    /// <summary>The question strategy's answer; without one, or when it fails, a default answer that leads to the plain list.</summary>
    private QuestionInfo NextQuestionInfo(GameType gameType)
    {
        var strategy = strategies?.QuestionInfoStrategy;
        if (strategy == null) return new QuestionInfo();
        // A null answer is replaced as well, so callers can read the result unchecked.
        return StrategyCall.Ask(() => strategy.GetNextQuestionInfo(gameType), null, "QuestionInfoStrategy.GetNextQuestionInfo") ?? new QuestionInfo();
    }

    private int WinRateLayer()
    {
        // The minimum layer stands in when there is no layer strategy or its call fails, so the
        // special path still gets a layer.
        var layer = strategies?.LayerStrategy;
        return layer == null ? QuestionBankChecker.MinSuccessRateLayer
            : StrategyCall.Ask(layer.GetWinRateLayer, QuestionBankChecker.MinSuccessRateLayer, "LayerStrategy.GetWinRateLayer");
    }
}
