using System.Text.Json;
using Game.Board.Model;
using Game.Board.Utils;
using Game.State;
using Game.Core.IO;

namespace Game.Levels;

/// <summary>The question supplier. The draws are virtual; level selection adds its strategies in front of the plain banks.</summary>
public partial class QuestionManager
{
    private static readonly JsonSerializerOptions sJson_ = new() { DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull };

    public virtual List<Question>? StringToQuestionList(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        return OutsideJson.Read(() => JsonSerializer.Deserialize<List<Question>>(SaveJson.StripNulls(text), sJson_), "question list", "Question");
    }

    public virtual string QuestionToString(Question question) => JsonSerializer.Serialize(question, sJson_);

    public virtual Question? StringToQuestion(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        return OutsideJson.Read(() => JsonSerializer.Deserialize<Question>(SaveJson.StripNulls(text), sJson_), "question", "Question");
    }

    /// <summary>A new board from a question, with its faces; null when the layout is malformed.</summary>
    public virtual LevelPlayData? CreateLevelDataFromQuestion(Question? question, GameMode gameMode, GameType gameType)
    {
        var data = LevelPlayData.Create(question, gameMode, gameType, false);
        if (data == null || question == null) return null;
        var level = StoreDataControl.Instance?.GamePlayData.Level ?? 1;
        LevelPlayData.GenerateResourceId(data, level, question.isStaticCard == 1);
        return data;
    }

    public virtual Question? GetJourneyQuestion() => DrawJourneyQuestion();

    public virtual Question? GetDailyChallengeQuestion() => DrawDailyChallengeQuestion();

    /// <summary>For now every normal-mode game, plain or with a task, takes the next question of the plain list.</summary>
    public virtual Question? GetNextQuestion(GameType gameType, int stage) => GetNormalQuestion();

    public virtual Question? GetNextNormalQuestion(int level, int stage)
    {
        var q = GetNextQuestion(GameType.Normal, stage);
        if (q != null) q.isOldVersion = false;
        return q;
    }
}
