using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>An empty in-game shell: a picture and a line of text, no behaviour; nothing opens it.</summary>
public class UI_InGameSC : UI_WindowBase
{
    public Image? Img_Content;
    public UiText? Text_Content;

    public override string GetWindowName() => nameof(UI_InGameSC);

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_InGameSC>("UI_PopUp");
        window.Img_Content = InGamePopUpParts.Picture(window.Transform, "Img_Content", InGamePopUpParts.UiKitAtlas, "panel_popup",
            new Vector2(560, 320), InGamePopUpParts.Ivory);
        window.Text_Content = InGamePopUpParts.Label(window.Img_Content.Transform, "Text_Content", string.Empty, 34, InGamePopUpParts.Ink,
            new Vector2(500, 260), Vector2.Zero);
        return window.SceneObject;
    }
}
