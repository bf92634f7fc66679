using Game.Core.Log;
using Game.State;

namespace Game.Levels;

/// <summary>The bank cache and the plain draws: normal list in order, daily at random, travel in order.</summary>
public partial class QuestionManager
{
    public const string NormalQuestionPath = "Levels/game/game";
    public const string DailyChallengeQuestionPath = "Levels/game/dc";
    public const string TravelQuestionPath = "Levels/game/travel";

    private readonly Dictionary<string, QuestionCreator> _questionCreatorDict = new();

    /// <summary>Source of the random banks' draws; tests inject a seeded one.</summary>
    public Random Random { get; set; } = StateRandom.Fresh();

    private StoreDataControl? Store => StoreData ?? StoreDataControl.Instance;

    private Question? GetNormalQuestion()
    {
        var question = GetBank("Question_Normal", store => new NormalQuestionCreator(store, NormalQuestionPath, "design", StringToQuestionList, Random))
            ?.GetQuestion(-1);
        if (question == null) return null;
        question.layerInfo = "0_0";
        question.level = Store!.GamePlayData.Level;
        return question;
    }

    private Question? DrawJourneyQuestion()
    {
        var question = GetBank("Question_Journey", store => new TravelLevelCreator(store, TravelQuestionPath, "journey", StringToQuestionList, Random))
            ?.GetQuestion(-1);
        if (question != null) question.level = question.index + 1;
        return question;
    }

    private Question? DrawDailyChallengeQuestion()
    {
        var question = GetBank("Question_Dc", store => new DailyChallengeLevelCreator(store, DailyChallengeQuestionPath, "challenging", true, StringToQuestionList, Random))
            ?.GetQuestion(-1);
        if (question != null) question.level = question.index + 1;
        return question;
    }

    private QuestionCreator? GetBank(string key, Func<StoreDataControl, QuestionCreator> create)
    {
        if (_questionCreatorDict.TryGetValue(key, out var bank)) return bank;
        var store = Store;
        if (store == null)
        {
            ILog.Error("no save store for the question bank " + key, "Question");
            return null;
        }
        bank = create(store);
        _questionCreatorDict[key] = bank;
        return bank;
    }
}
