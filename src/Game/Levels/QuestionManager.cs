using System.Text.Json;
using Game.Board.Model;
using Game.Board.Utils;
using Game.State;
using Game.Core.IO;

namespace Game.Levels;

/// <summary>The question supplier. The bank draws are virtual: level selection fills them in.</summary>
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

    public virtual Question? GetJourneyQuestion() => null;

    public virtual Question? GetDailyChallengeQuestion() => null;

    public virtual Question? GetNextQuestion(GameType gameType, int stage) => null;

    public virtual Question? GetNextNormalQuestion(int level, int stage)
    {
        var q = GetNextQuestion(GameType.Normal, stage);
        if (q != null) q.isOldVersion = false;
        return q;
    }
}
