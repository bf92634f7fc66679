using System.Text.Json;
using Game.Board.Model;
using Game.Board.Utils;
using Game.State;
using Game.Core.IO;

namespace Game.Levels;

/// <summary>The question supplier of every new game. The draws are virtual so board tests can queue their own levels.</summary>
public partial class QuestionManager
{
    private static JsonSerializerOptions Json => QuestionCreator.JsonSettings;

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
        var level = Store?.GamePlayData.Level ?? 1;
        LevelPlayData.GenerateResourceId(data, level, question.isStaticCard == 1);
        return data;
    }

    public virtual Question? GetJourneyQuestion() => DrawJourneyQuestion();

    public virtual Question? GetDailyChallengeQuestion() => DrawDailyChallengeQuestion();
}
