using System.Text.Json;
using Game.Core.Log;
using Game.RemoteConfig;

namespace Game.State;

// The questionnaire's part of its save section: the answers as one JSON object of id to answer.
public sealed partial class TagQuestionnaireData
{
    /// <summary>The stored answers; empty when there are none, or (logged) when the text is not an answer map.</summary>
    public Dictionary<int, int> OnPause()
    {
        if (string.IsNullOrEmpty(tagQuestionnaireSaveStr)) return [];
        try
        {
            return JsonSerializer.Deserialize(tagQuestionnaireSaveStr, GameRecordJson.Default.DictionaryInt32Int32) ?? [];
        }
        catch (JsonException e)
        {
            ILog.Error("TagQuestionnaireData: the stored answers are unreadable, starting without them: " + e.Message);
            return [];
        }
    }

    // Only a manager made from this section writes it: a save before the questionnaire started keeps the stored answers.
    partial void FillFromManager()
    {
        if (ReferenceEquals(TagQuestionnaireManager.Instance?.Data, this))
            tagQuestionnaireSaveStr = JsonSerializer.Serialize(TagQuestionnaireManager.tagQuestionnaireData, GameRecordJson.Default.DictionaryInt32Int32);
    }
}
