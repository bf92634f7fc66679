using System.Text.Json;
using Game.State;

namespace Game.Levels;

/// <summary>"mapping": another bank file, of either form, stands for this one.</summary>
public sealed class MappingQuestionBankData : QuestionCreatorData
{
    // A chain of mappings that comes back to itself would never end.
    private const int MaxDepth = 16;

    [ThreadStatic] private static int _depth;

    public override List<Question> GetAllQuestions(JsonSerializerOptions settings)
    {
        var mapping = ConvertParameters<QuestionBankDataMapping>(settings);
        parameters = mapping;
        if (mapping?.path == null) return new List<Question>();
        if (_depth >= MaxDepth)
        {
            Game.Core.Log.QuestionLog.Error("bank mapping too deep at " + mapping.path);
            return new List<Question>();
        }
        QuestionCreator.QuestionPath = mapping.path;
        _depth++;
        try
        {
            return QuestionCreator.ParseQuestionConfig(ResourceManager.LoadLevel(mapping.path.ToLowerInvariant()), settings) ?? new List<Question>();
        }
        finally
        {
            _depth--;
        }
    }
}

public sealed class QuestionBankDataMapping
{
    public string? path { get; set; }
}
