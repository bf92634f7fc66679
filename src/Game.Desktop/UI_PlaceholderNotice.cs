using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Desktop;

/// <summary>
/// Stands in for the start-up notices until they exist: a pop-up over the placeholder title page that pops in,
/// and pops out (which closes it) on OK or Escape. Goes with the placeholder title page.
/// </summary>
public sealed class UI_PlaceholderNotice : UI_WindowBase
{
    public const string Message = "The game is still being built.\nThe menus and the play screen come next.";

    private const string UiKit = "Atlas/UI/UICommon";

    public Image? Dim;
    public UI_Base? Panel;
    public UiText? Text;
    public Button? OkButton;

    public override string GetWindowName() => nameof(UI_PlaceholderNotice);

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_PlaceholderNotice>("UI_PopUp");
        var root = window.Transform;
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseWithOutAction;

        var kit = Resources.Load<SpriteAtlas>(UiKit);
        window.Dim = UiBlocks.Panel("Dim", root, Vector2.Zero, new Color(0, 0, 0, 0.45f));
        UiBlocks.Fill(window.Dim.RectTransform!);
        var panel = UiBlocks.Panel("Panel", root, new Vector2(560, 420), kit == null ? Color.FromBytes(0xF4, 0xEC, 0xD8) : Color.White, kit?.GetSprite("panel_popup"));
        panel.SceneObject.AddComponent<CanvasGroup>();
        window.Panel = panel.SceneObject.AddComponent<UI_Base>();
        window.Panel.enterActionDescription_ = "PopIn";
        window.Panel.outActionDescription_ = "PopOut";
        UiBlocks.Label("Caption", panel.Transform, "Notice", 44, Color.FromBytes(0x1F, 0x4E, 0x3D), new Vector2(500, 60))
            .RectTransform!.AnchoredPosition = new Vector2(0, 150);
        window.Text = UiBlocks.Label("Text", panel.Transform, Message, 30, Color.FromBytes(0x3A, 0x24, 0x05), new Vector2(500, 150));
        window.Text.Wrap = true;
        window.Text.RectTransform!.AnchoredPosition = new Vector2(0, 30);
        window.OkButton = UiBlocks.Button("OkButton", panel.Transform, new Vector2(240, 90), kit == null ? Color.FromBytes(0x2E, 0x8B, 0x57) : Color.White,
            kit?.GetSprite("btn_primary_normal"), caption: "OK", fontSize: 40, captionColor: Color.White);
        window.OkButton.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0, -135);
        return window.SceneObject;
    }

    public override void Init() => OkButton?.OnClick.AddListener(PopOut);

    /// <summary>Plays the out action, whose end removes the window.</summary>
    public void PopOut() => GetUIWindowComponent()?.RunOutAction();
}
