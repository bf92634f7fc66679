/*
 * Listens for questionnaire selections and stores the age answer whose number matches its own tag.
 * Instances for different tags hear the same message, and each filters it by number.
 */
using System.Globalization;
using Game.Core.Messaging;
using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>"user_age_1".."user_age_3": the first, second and third answer of the age questionnaire.</summary>
public sealed class UserAgeTagControl : BaseSDKUseTagControl
{
    private readonly int _answerNumber;

    public UserAgeTagControl(SDKUseTagData data, UserTagStoreData storeData) : base(data, storeData, string.Empty)
    {
        _answerNumber = data.tagType switch
        {
            SDKTagType.user_age_1 => 1,
            SDKTagType.user_age_2 => 2,
            SDKTagType.user_age_3 => 3,
            _ => 0,
        };
        // For user_age_2 the number is 2, so only an age message with count 2 is stored; a tag
        // mapped to 0 stores nothing.
        MessageHandler.Add<int, TagQuestionnaireType, int>(MessageType.SDKTagEvent_TagQuestionSelect, OnQuestionSelect);
    }

    private void OnQuestionSelect(int count, TagQuestionnaireType type, int value)
    {
        if (type != TagQuestionnaireType.Age || count != _answerNumber || _answerNumber == 0) return;
        ChangeValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
