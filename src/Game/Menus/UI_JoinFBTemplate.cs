/*
 * Builds the invitation pop-up as a new UI_JoinFB window on the PopUp layer and returns its scene
 * object. The close and join buttons are stored in the window's fields, which is how the window
 * reaches them later; no click handler is attached here.
 */
using System.Numerics;
using Engine;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.MenuParts;

namespace Game.Menus;

/// <summary>The group invitation's template: a panel with the title, the group's picture, a line and the join button.</summary>
public static class UI_JoinFBTemplate
{
    public const string TitleTerm = "JoinFB_Title", DescTerm = "JoinFB_Desc", JoinTerm = "JoinFB_Join";

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_JoinFB>(UILayers.PopUp);
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseDirect;
        var root = window.Transform;
        Dim(root);
        var panel = Panel("Panel", root, new Vector2(620f, 700f), "PopIn", "PopOut").Transform;
        Title(panel, TitleTerm, 270f);
        window.Btn_Close = Close("Close", panel, new Vector2(252f, 280f));
        Icon("Image_Group", panel, Option("icon_group"), new Vector2(160f, 160f), new Vector2(0f, 90f));
        var desc = Caption("Text_Desc", panel, DescTerm, 34, new Vector2(0f, -70f), new Vector2(520f, 130f));
        // The line wraps inside 520 by 130 with its lines balanced. Text that is still too large
        // shrinks from 34, down to 20 at the least, so a longer translation keeps to its box.
        desc.Wrap = true;
        desc.BalanceLines = true;
        desc.Overflow = Engine.Text.TextOverflow.Shrink;
        desc.MinFontSize = 20f;
        window.Btn_JoinFB = TextButton("Btn_JoinFB", panel, new Vector2(400f, 110f), new Vector2(0f, -235f), JoinTerm);
        return window.SceneObject;
    }
}
