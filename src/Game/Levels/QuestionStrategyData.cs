using Game.Core.Log;
using Game.Core.Singletons;

namespace Game.Levels;

/// <summary>A rotating position into the question parameters of the older question record, one per record type.</summary>
public class QuestionStrategyData : Singleton<QuestionStrategyData>
{
    public Dictionary<QuestionStrategyLevel, int> mQuestionStrategyParamIndexDic_ = new();

    /// <summary>The parameter at the record's position (the first one before any win), 0 when there is none.</summary>
    public int GetQuestionParams()
    {
        var record = StrategyDataManager.Instance?.CurQuestionStrategy;
        if (record is null)
        {
            ILog.Error("GetQuestionParams is error!");
            return 0;
        }
        var list = record.mQuestionParam?.mQuestionParam;
        if (list is null || list.Count == 0)
        {
            ILog.Error("questionParam is empty!");
            return 0;
        }
        return mQuestionStrategyParamIndexDic_.TryGetValue(record.mStrategyId, out var position)
            ? list[((position % list.Count) + list.Count) % list.Count]
            : list[0];
    }

    /// <summary>Moves the position on, back to the start after the last parameter.</summary>
    public void RefreshQuestionParamIndex(QuestionStrategyLevel level)
    {
        var count = StrategyDataManager.Instance?.CurQuestionStrategy?.mQuestionParam?.mQuestionParam?.Count ?? 0;
        var position = mQuestionStrategyParamIndexDic_.GetValueOrDefault(level);
        mQuestionStrategyParamIndexDic_[level] = position < count - 1 ? position + 1 : 0;
    }

    /// <summary>Adds 1 to the position or starts it at 0; nothing calls it.</summary>
    public void RefreshQuestionStrategyParam(QuestionStrategyLevel level) =>
        mQuestionStrategyParamIndexDic_[level] = mQuestionStrategyParamIndexDic_.TryGetValue(level, out var p) ? p + 1 : 0;
}
