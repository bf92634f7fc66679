using System.Text.Json;
using Game.Board.Model;
using Game.Board.Utils;
using Game.State;
using Game.Core.IO;

namespace Game.Levels;

/// <summary>The question supplier of every new game. The draws are virtual so board tests can queue their own levels.</summary>
public class QuestionManager
{
    private readonly QuestionBankCache _banks;
    private readonly NextQuestionChoice _choice;

    public QuestionManager() : this(null, null)
    {
    }

    private QuestionManager(StoreDataControl? storeData, StrategyManager? strategyManager)
    {
        StoreData = storeData;
        StrategyManager = strategyManager;
        _banks = new QuestionBankCache(storeData);
        _choice = new NextQuestionChoice(_banks, strategyManager);
    }

    public StoreDataControl? StoreData { get; }
    public StrategyManager? StrategyManager { get; }

    /// <summary>Source of the random banks' draws; unset, each window draw takes a fresh generator. Tests inject a seeded one.</summary>
    public Random? Random
    {
        get => _banks.Random;
        set => _banks.Random = value;
    }

    private static JsonSerializerOptions Json => QuestionCreator.JsonSettings;

    /// <summary>The supplier of one run; the shared hard bank is made here and loads at its first question.</summary>
    public static QuestionManager Create(StoreDataControl storeData, StrategyManager? strategyManager)
    {
        var manager = new QuestionManager(storeData, strategyManager);
        manager._banks.HardBank(load: false);
        return manager;
    }

    public virtual Question? GetNextQuestion(GameType gameType, int stage) => _choice.GetNextQuestion(gameType, stage);

    public virtual Question? GetNextNormalQuestion(int level, int stage)
    {
        var q = GetNextQuestion(GameType.Normal, stage);
        if (q != null) q.isOldVersion = false;
        return q;
    }

    public virtual Question? GetJourneyQuestion() => NextOfBank(_banks.JourneyBank());

    public virtual Question? GetDailyChallengeQuestion() => NextOfBank(_banks.DailyChallengeBank());

    public Question? GetGuideQuestion(int level) => null;

    public virtual List<Question>? StringToQuestionList(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        return OutsideJson.Read(() => JsonSerializer.Deserialize<List<Question>>(SaveJson.StripNulls(text), Json), "question list", "Question");
    }

    public virtual string QuestionToString(Question question) => JsonSerializer.Serialize(question, Json);

    public virtual Question? StringToQuestion(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        return OutsideJson.Read(() => JsonSerializer.Deserialize<Question>(SaveJson.StripNulls(text), Json), "question", "Question");
    }

    /// <summary>A new board from a question, with its faces; null when the layout is malformed.</summary>
    public virtual LevelPlayData? CreateLevelDataFromQuestion(Question? question, GameMode gameMode, GameType gameType)
    {
        var data = LevelPlayData.Create(question, gameMode, gameType, false);
        if (data == null || question == null) return null;
        var level = _banks.Store?.GamePlayData.Level ?? 1;
        LevelPlayData.GenerateResourceId(data, level, question.isStaticCard == 1);
        return data;
    }

    // The travel and daily banks number their levels from their own index.
    private static Question? NextOfBank(QuestionCreator? bank)
    {
        var question = bank?.GetQuestion(-1);
        if (question != null) question.level = question.index + 1;
        return question;
    }
}
