/*
 * Turns a strategy's answer into one concrete question by trying the kinds of level in a fixed
 * order, where the first match decides. A designer's question wins, then extreme-hard, then
 * super-hard; after that a level that is not dynamic takes the plain list, and a dynamic one takes
 * the hard or the layered bank. Banks come from the shared cache, and the question drawn is then
 * stamped in place with difficulty, dynamic flag and layer text. A chosen kind whose bank yields
 * nothing gives null; no other kind is tried.
 */
using System.Globalization;
using Game.Core.Log;

namespace Game.Levels;

/// <summary>The question of a question strategy's answer: designer pick, extreme, super-hard, plain, hard or layered.</summary>
internal sealed class QuestionInfoResolver(QuestionBankCache banks, StrategyManager? strategies)
{
    public Question? GetQuestionByQuestionInfo(ref QuestionInfo info)
    {
        // Returned as it is: no bank is touched, so no index moves, and no difficulty or layer
        // text is stamped.
        if (info.DesignQuestion != null)
        {
            QuestionLog.Debug("策略指定关卡配置");
            return info.DesignQuestion;
        }
        var strategy = strategies?.QuestionInfoStrategy;
        if (strategy != null && StrategyCall.Ask(strategy.IsNextExtremeHard, false, "QuestionInfoStrategy.IsNextExtremeHard"))
        {
            var extreme = GetExtremeHardQuestion(info.ExtremeQuestionInfo, out var isDefault);
            // The default extreme bank does not belong to the layers of this answer, so its
            // question is not labelled with them.
            if (extreme != null && !isDefault) extreme.layerInfo = LayerInfo(info.Layer1, info.Layer2);
            return extreme;
        }
        if (strategy != null && StrategyCall.Ask(strategy.IsNextSuperHard, false, "QuestionInfoStrategy.IsNextSuperHard"))
        {
            var superHard = GetSuperHardQuestion(info.SuperHardQuestionPath, info.IsSuperHardQuestionDynamic);
            if (superHard != null) superHard.layerInfo = LayerInfo(info.Layer1, info.Layer2);
            return superHard;
        }
        var layer = strategies?.LayerStrategy;
        var level = banks.Store!.GamePlayData.Level;
        // Without a layer strategy the level counts as not dynamic, so IsHard and the layers of
        // the answer are ignored from here on.
        if (layer == null || !StrategyCall.Ask(() => layer.IsDynamicGame(level), false, "LayerStrategy.IsDynamicGame")) return GetNormalQuestion();
        if (info.IsHard)
            return GetHardQuestion(info.IsHardDynamicQuestion, info.IsHardDynamicLayer, info.HardDynamicQuestionDir, info.HardTileLayer,
                info.QuestionIndex, info.HardRateLayer);
        QuestionBankChecker.IsQuestionBankValid(info);
        var bank = banks.DynamicBank(info.QuestionDir, info.Layer1, info.Layer2, info.Layer3, info.FilterQuestionType3,
            info.FilterQuestionType4, info.FilterQuestionType5, info.FilterQuestionType6, info.IsRandom(), info.IsDynamicRandomType2);
        if (bank == null) return null;
        // SetRandom reloads the bank's window, so the mode is switched before the question is
        // drawn, and only when the answer forces it.
        if (info.IsForceChangeRandom && bank.IsRandom != info.IsRandom()) bank.SetRandom(info.IsRandom());
        var question = bank.GetQuestion(info.QuestionIndex);
        if (question == null) return null;
        // Replaces the difficulty that came with the question. The stamps used here are 0 for
        // layered, 1 for hard, 2 for super-hard and 3 for extreme-hard.
        question.difficult = 0;
        question.isDynamic = info.IsDynamic;
        question.layerInfo = LayerInfo(info.Layer1, info.Layer2);
        return question;
    }

    /// <summary>The next level of the plain list, of the saved level.</summary>
    public Question? GetNormalQuestion()
    {
        var question = banks.NormalBank()?.GetQuestion(-1);
        if (question == null) return null;
        // Marks a question that belongs to no layer.
        question.layerInfo = "0_0";
        question.level = banks.Store!.GamePlayData.Level;
        return question;
    }

    public Question? GetDefaultHardQuestion() => banks.HardBank()?.GetQuestion(-1);

    public static string LayerInfo(int layer1, int layer2) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", layer1, layer2);

    private Question? GetExtremeHardQuestion(QuestionInfoItem? item, out bool isDefault)
    {
        // Callers need to know which bank was used; the default one also keeps its question's own
        // difficulty, as it returns before the stamp of 3.
        isDefault = item == null || string.IsNullOrEmpty(item.QuestionDir);
        if (isDefault) return GetDefaultExtremeHardQuestion();
        // An index of -1 names no position, so the bank is asked for in random mode; any other
        // index asks for ordered mode and that position.
        var question = banks.LayeredBank(item!.QuestionDir, item.Layer1, item.Layer2, item.Layer3, item.QuestionIndex == -1)
            ?.GetQuestion(item.QuestionIndex);
        if (question == null) return null;
        question.difficult = 3;
        question.isDynamic = item.IsDynamicLayer;
        return question;
    }

    private Question? GetDefaultExtremeHardQuestion() =>
        banks.HardBank(QuestionDefine.ExtremeHardQuestionDefaultKey, QuestionDefine.ExtremeHardQuestionConfig, QuestionDefine.ExtremeHardLayerStr)
            ?.GetQuestion(-1);

    /// <summary>The super-hard bank keeps the path of the first super-hard level of the run.</summary>
    private Question? GetSuperHardQuestion(string? path, bool isSuperHardDynamic)
    {
        var question = banks.SuperHardBank(path)?.GetQuestion(-1);
        if (question == null) return null;
        question.difficult = 2;
        question.isDynamic = isSuperHardDynamic;
        return question;
    }

    private Question? GetHardQuestion(bool isDynamic, bool isDynamicLayer, string? questionDir, int tileLayer, int questionIndex, int rateLayer)
    {
        Question? question;
        if (isDynamic)
        {
            // Done before the lookup so that bank and layer text agree: tile layer 3 with rate -1
            // becomes "3_100". The default hard bank skips this step and would be labelled "3_-1".
            if (rateLayer < 0) rateLayer = 100;
            question = GetDynamicHardQuestion(questionDir, tileLayer, rateLayer, questionIndex);
        }
        else
        {
            question = GetDefaultHardQuestion();
        }
        if (question == null) return null;
        question.difficult = 1;
        question.isDynamic = isDynamicLayer;
        question.layerInfo = LayerInfo(tileLayer, rateLayer);
        return question;
    }

    /// <summary>
    /// The win-rate layer goes in as second layer, and the 0 stands for no third layer.
    /// </summary>
    private Question? GetDynamicHardQuestion(string? questionDir, int tileLayer, int winRateLayer, int questionIndex) =>
        banks.LayeredBank(questionDir, tileLayer, winRateLayer, 0, questionIndex == -1)?.GetQuestion(questionIndex);
}
