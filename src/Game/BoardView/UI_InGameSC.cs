/*
 * Builds a pop-up layer window with a panel picture and a wrapped label. The label is a child of
 * the picture, so moving or hiding the picture takes the text with it. BuildTemplate fills both
 * public fields and leaves the text empty for a caller to set.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>An empty in-game shell: a picture and a line of text, no behaviour; nothing opens it.</summary>
[UIWindow]
public class UI_InGameSC : UI_WindowBase
{
    public Image? Img_Content;
    public UiText? Text_Content;

    public override string GetWindowName() => nameof(UI_InGameSC);

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_InGameSC>(UILayers.PopUp);
        window.Img_Content = PlayScreenParts.Picture("Img_Content", window.Transform, PlayScreenParts.UiKit, "panel_popup",
            new Vector2(560, 320), PlayScreenParts.Ivory);
        window.Text_Content = PlayScreenParts.Label("Text_Content", window.Img_Content.Transform, string.Empty, 34, Vector2.Zero, new Vector2(500, 260), PlayScreenParts.Ink, rich: true, wrap: true);
        return window.SceneObject;
    }
}
