using Game.State;

namespace Game.Strategies.Questions;

/// <summary>The question-mark decision shared by the question-mark members; the weighted draw uses the shared source.</summary>
public static class QuestionMarkRules
{
    public static bool IsQuestionMarkLevel(int level, int startLevel, int wonCount, int guideCount, int questionMarkRate,
        int normalRate, Func<bool> isHard)
    {
        if (level <= startLevel) return false;
        if (wonCount == 0 && isHard()) return false;
        if (wonCount < guideCount) return true;
        return StateRandom.Range(StateRandom.Global, 0, questionMarkRate + normalRate) < questionMarkRate;
    }
}
