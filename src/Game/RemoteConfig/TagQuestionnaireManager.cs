using Game.State;

namespace Game.RemoteConfig;

/// <summary>The age questionnaire over its save section; the questions land with the remote-configuration work.</summary>
public class TagQuestionnaireManager
{
    public TagQuestionnaireData Data { get; }

    protected TagQuestionnaireManager(TagQuestionnaireData data) => Data = data;

    /// <summary>Set by the local A/B manager for a new player in this launch.</summary>
    public bool CurFirstOpen { get; set; }

    public static TagQuestionnaireManager Create(TagQuestionnaireData data) => new(data);

    /// <summary>
    /// Opens the questionnaire window when one is due (now, or queued as a pop-up when <paramref name="showWait"/>);
    /// until the questions land none is ever due.
    /// </summary>
    public virtual void ChickPopWindow(bool showWait)
    {
    }
}
