using System.Numerics;
using Engine;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.SmallWindowParts;

namespace Game.Menus;

/// <summary>
/// The questionnaire's template: the age page with its question and three answers, and the close cross, which
/// declines. The back key declines too, so the window never stands open without a way out.
/// </summary>
public static class UI_TagQuestionnaireTemplate
{
    public const string TitleTerm = "Questionnaire_Title", AgeTerm = "Questionnaire_Age";
    public const string Age1Term = "Questionnaire_Age_1", Age2Term = "Questionnaire_Age_2", Age3Term = "Questionnaire_Age_3";

    private const float Height = 840f;

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_TagQuestionnaire>(UILayers.PopUp);
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCallCustomFunction;
        ui.mCustomCallback.AddListener(_ => window.CloseAction());
        var card = Frame(window, Height, TitleTerm);

        var page = Group("Panel_Age", card, new Vector2(CardWidth, Height - 160f), new Vector2(0f, -40f));
        page.SetActive(false);
        window.Panel_Age = page;
        Body("Text_Age", page.Transform, AgeTerm, new Vector2(0f, 230f), new Vector2(TextWidth, 150f), 36f);
        window.Btn_Age_1 = WideButton("Btn_Age_1", page.Transform, Age1Term, new Vector2(0f, 50f));
        window.Btn_Age_2 = WideButton("Btn_Age_2", page.Transform, Age2Term, new Vector2(0f, -90f));
        window.Btn_Age_3 = WideButton("Btn_Age_3", page.Transform, Age3Term, new Vector2(0f, -230f));

        window.CloseButton = CloseCross(card, Height);
        return window.SceneObject;
    }
}
