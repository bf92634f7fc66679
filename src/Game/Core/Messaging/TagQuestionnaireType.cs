namespace Game.Core.Messaging;

/// <summary>Questionnaire kinds carried by <see cref="MessageType.SDKTagEvent_TagQuestionSelect"/>.</summary>
public enum TagQuestionnaireType
{
    Age = 0,
}
