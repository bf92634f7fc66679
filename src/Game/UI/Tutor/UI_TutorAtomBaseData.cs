namespace Game.UI.Tutor;

/// <summary>One step of a tutorial. A step is configuration shared by every run; its running state lives from begin to end.</summary>
public class UI_TutorAtomBaseData
{
    /// <summary>Sets the step up on the layer and arranges for <see cref="UI_TutorManager.GoNextTutor"/> when done.</summary>
    public virtual void OnBeginTutor(UI_TutorLayer l) { }

    /// <summary>Takes down what the step left behind; called before the next step begins.</summary>
    public virtual void OnEndTutor(UI_TutorLayer l) { }

    public virtual UI_TutorAtomBaseData Clone() => new();

    public static string GetShowInMenuName() => "UI_TutorAtomBaseData";

    protected static UI_TutorManager? Manager => UI_TutorManager.Instance;
}
