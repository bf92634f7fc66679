using Game.State;

namespace Game.RemoteConfig;

/// <summary>The age questionnaire over its save section; the questions land with the remote-configuration work.</summary>
public class TagQuestionnaireManager
{
    public TagQuestionnaireData Data { get; }

    private TagQuestionnaireManager(TagQuestionnaireData data) => Data = data;

    public static TagQuestionnaireManager Create(TagQuestionnaireData data) => new(data);

    /// <summary>Opens or queues the questionnaires that are due; none is due until the questions land.</summary>
    public virtual void ChickPopWindow(bool showWait)
    {
    }
}
