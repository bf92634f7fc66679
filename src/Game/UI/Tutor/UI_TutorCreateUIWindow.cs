/*
 * Asks the UI manager for a window by name on a named layer and advances the tutorial in the same
 * call, without waiting for the window to close; if either name is empty nothing is opened, yet
 * the tutorial still goes on.
 */
namespace Game.UI.Tutor;

/// <summary>Opens a registered window, then goes on at once.</summary>
public class UI_TutorCreateUIWindow : UI_TutorAtomBaseData
{
    public string WindowName = string.Empty;
    public string LayerName = string.Empty;

    public override void OnBeginTutor(UI_TutorLayer l)
    {
        if (WindowName.Length > 0 && LayerName.Length > 0)
            UI_Manager.Instance?.CreateAndAddWindowByName<UI_WindowBase>(WindowName, LayerName, UIAddType.eSuperposition, null);
        Manager?.GoNextTutor();
    }

    public override UI_TutorAtomBaseData Clone() => new UI_TutorCreateUIWindow { WindowName = WindowName, LayerName = LayerName };

    public static UI_TutorCreateUIWindow Create() => new();

    public static new string GetShowInMenuName() => "弹出UI界面";
}
