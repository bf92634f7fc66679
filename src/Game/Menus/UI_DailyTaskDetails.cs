/*
 * Shows a fixed text about the daily tasks on a card with a close cross. BuildTemplate makes the
 * card and keeps only the cross in a field, because the text comes from a term and does not
 * change; Init then wires the cross to the run-out. There is no data to pass in before Init.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Menus;

/// <summary>How the daily tasks work: an information card whose close button closes it.</summary>
[UIWindow]
public class UI_DailyTaskDetails : UI_WindowBase
{
    public const string NAME = "UI_DailyTaskDetails";
    public const string TitleTerm = "DailyTask_DetailsTitle", BodyTerm = "DailyTask_Details";
    public const float Height = 620f;

    /// <summary>The view named "Close" (the name of the window's own close call).</summary>
    public Button? Btn_Close;

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_DailyTaskDetails>(UILayers.PopUp);
        SmallWindowParts.BackKeyRunsOut(window);
        var card = SmallWindowParts.Frame(window, Height, TitleTerm);
        SmallWindowParts.Body("Text_Details", card, BodyTerm, new Vector2(0f, -40f), new Vector2(SmallWindowParts.TextWidth, 380f));
        window.Btn_Close = SmallWindowParts.CloseCross(card, Height);
        return window.SceneObject;
    }

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        if (Btn_Close == null) return;
        // Clearing first keeps a repeated Init from stacking listeners, which would start the
        // run-out several times on one tap.
        Btn_Close.OnClick.RemoveAllListeners();
        Btn_Close.OnClick.AddListener(() => SmallWindowParts.RunOut(this));
    }

    public override void ClearUIComponents() => Btn_Close = null;
}
