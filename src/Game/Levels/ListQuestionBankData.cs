/*
 * Converts the bank's parameters to a question list, stores it back there, and returns a separate
 * list holding the same Question objects.
 */
using System.Text.Json;

namespace Game.Levels;

/// <summary>"list": the questions are the parameters themselves.</summary>
public sealed class ListQuestionBankData : QuestionCreatorData
{
    public override List<Question> GetAllQuestions(JsonSerializerOptions settings)
    {
        var list = ConvertParameters<List<Question>>(settings);
        parameters = list;
        return list == null ? new List<Question>() : new List<Question>(list);
    }
}
