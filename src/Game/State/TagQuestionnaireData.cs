using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>
/// Save section of the age questionnaire: the answers map as a JSON text. The questionnaire fills it in its own part
/// of this class (<see cref="FillFromManager"/>); without it a save leaves the text as it is.
/// </summary>
public sealed partial class TagQuestionnaireData : BaseStoreData
{
    [JsonPropertyName("tagQuestionnaireSaveStr")] public string? tagQuestionnaireSaveStr { get; set; }

    /// <summary>Copies the answers into the text; the store calls it before every save.</summary>
    public void OnSave() => FillFromManager();

    partial void FillFromManager();
}
