using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.MenuParts;

namespace Game.Menus;

/// <summary>
/// The language window's template: a panel with the title, the list of languages in two columns (each name in its
/// own language and script; the hidden item the list is copied from sits first in it) and the confirm button.
/// </summary>
public static class UI_LanguageTemplate
{
    public const string TitleTerm = "Language_Title", ConfirmTerm = "Language_Confirm";

    public static readonly Vector2 PanelSize = new(640f, 920f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_Language>(UILayers.PopUp);
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseDirect;
        var root = window.Transform;
        Dim(root);
        var panel = Panel("Panel", root, PanelSize, "PopIn", "PopOut").Transform;
        Title(panel, TitleTerm, 380f);

        var list = Rect("List", panel, new Vector2(560f, 5 * Btn_LanguageSAComponent.Size.Y + 4 * 20f), new Vector2(0f, 20f));
        var grid = list.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = Btn_LanguageSAComponent.Size;
        grid.Spacing = new Vector2(20f, 20f);
        grid.Constraint = GridLayoutGroup.GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        window.Btn_Language = Btn_LanguageSAComponent.BuildTemplate(list);
        window.Btn_Language.SceneObject.SetActive(false);

        window.Btn_Continue = TextButton("Btn_Continue", panel, new Vector2(400f, 110f), new Vector2(0f, -355f), ConfirmTerm);
        window.Text_Level = Label("Text_Level", panel, string.Empty, 28, new Vector2(0f, -430f), new Vector2(400f, 40f));
        window.Text_Level.SceneObject.SetActive(false);
        return window.SceneObject;
    }
}
