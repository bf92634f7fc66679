/*
 * Builds a modal notice from code and runs it as a window. BuildTemplate assembles the dimmer,
 * panel, texts, check boxes and button under one window object and keeps the main parts in the
 * public fields, which the instance methods then rely on. Init wires OK to PopOut and starts the
 * tutorial, and OnDestroy ends that tutorial if it is still in its early steps. Artwork is
 * optional throughout: without the atlas the same layout is drawn in plain colours.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Game.UI.Components;
using Game.UI.Tutor;
using UiText = Engine.UI.Text;

namespace Game.Desktop;

/// <summary>
/// Stands in for the start-up notices until they exist: a pop-up over the placeholder title page that pops in,
/// and pops out (which closes it) on OK or Escape; a tutorial points at its OK, and a check-box pair shows the
/// framework's boxes. Goes with the placeholder title page.
/// </summary>
[UIWindow]
public sealed class UI_PlaceholderNotice : UI_WindowBase
{
    public const string Message = "The game is still being built.\nPress Play for the next level; the menus come next.";

    /// <summary>
    /// Init starts the tutorial by this name and OnDestroy recognises it by the same name, so both
    /// must keep using this constant.
    /// </summary>
    public const string TutorName = "PlaceholderNotice";

    private const string UiKit = "Atlas/UI/UICommon";

    public Image? Dim;
    public UI_Base? Panel;
    public UiText? Text;
    public Button? OkButton;
    public UI_CheckBoxGroup? CheckBoxes;

    public override string GetWindowName() => nameof(UI_PlaceholderNotice);

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_PlaceholderNotice>(UILayers.PopUp);
        var root = window.Transform;
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseWithOutAction;

        // A null kit is allowed: each sprite lookup then yields null and the part gets a solid
        // colour. With the kit the tint is white, which leaves the sprite's own colours unchanged.
        var kit = Resources.Load<SpriteAtlas>(UiKit);
        window.Dim = UiBlocks.Panel("Dim", root, Vector2.Zero, new Color(0, 0, 0, 0.45f));
        UiBlocks.Fill(window.Dim.RectTransform!);
        var panel = UiBlocks.Panel("Panel", root, new Vector2(560, 520), kit == null ? Color.FromBytes(0xF4, 0xEC, 0xD8) : Color.White, kit?.GetSprite("panel_popup"));
        panel.SceneObject.AddComponent<CanvasGroup>();
        // The enter and out actions belong to the panel; the dimmer is its sibling under the root,
        // not its child.
        window.Panel = panel.SceneObject.AddComponent<UI_Base>();
        window.Panel.enterActionDescription_ = "PopIn";
        window.Panel.outActionDescription_ = "PopOut";
        UiBlocks.Label("Caption", panel.Transform, "Notice", 44, Color.FromBytes(0x1F, 0x4E, 0x3D), new Vector2(500, 60))
            .RectTransform!.AnchoredPosition = new Vector2(0, 200);
        window.Text = UiBlocks.Label("Text", panel.Transform, Message, 30, Color.FromBytes(0x3A, 0x24, 0x05), new Vector2(500, 150));
        window.Text.Wrap = true;
        window.Text.RectTransform!.AnchoredPosition = new Vector2(0, 80);
        window.CheckBoxes = BuildCheckBoxes(panel.Transform, kit);
        window.OkButton = UiBlocks.Button("OkButton", panel.Transform, new Vector2(240, 90), kit == null ? Color.FromBytes(0x2E, 0x8B, 0x57) : Color.White,
            kit?.GetSprite("btn_primary_normal"), caption: "OK", fontSize: 40, captionColor: Color.White);
        // With centred anchors the 90-high button spans -230 to -140, inside the 520-high panel's
        // bottom edge at -260 and below the check-box row, which ends at -95.
        window.OkButton.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0, -185);
        return window.SceneObject;
    }

    // Two boxes, one checked at a time.
    private static UI_CheckBoxGroup BuildCheckBoxes(Transform panel, SpriteAtlas? kit)
    {
        var row = SceneObject.CreateUI("CheckBoxes", panel);
        row.RectTransform!.SizeDelta = new Vector2(480, 80);
        row.RectTransform.AnchoredPosition = new Vector2(0, -55);
        var group = row.AddComponent<UI_CheckBoxGroup>();
        string[] captions = ["Sound", "Quiet"];
        for (var i = 0; i < captions.Length; i++)
        {
            var image = UiBlocks.Panel("CheckBox" + captions[i], row.Transform, new Vector2(64, 64), kit == null ? Color.FromBytes(0x2E, 0x8B, 0x57) : Color.White, kit?.GetSprite("checkbox_off"));
            // Box centres fall at -200 and 40. Each caption spans 35 to 185 from its box's centre,
            // so it clears its own box (edge at 32) and the next one (edge at 208).
            image.RectTransform!.AnchoredPosition = new Vector2(-200 + i * 240, 0);
            var box = image.SceneObject.AddComponent<UI_CheckBox>();
            box.checkedSprite = kit?.GetSprite("checkbox_on");
            box.unCheckedSprite = kit?.GetSprite("checkbox_off");
            // Only the first box starts checked. The state is set after both sprites are assigned
            // and before the box joins its group.
            box.Set(i == 0, false);
            box.group = group;
            UiBlocks.Label("Caption", image.Transform, captions[i], 32, Color.FromBytes(0x3A, 0x24, 0x05), new Vector2(150, 60))
                .RectTransform!.AnchoredPosition = new Vector2(110, 0);
        }
        return group;
    }

    public override void Init()
    {
        OkButton?.OnClick.AddListener(PopOut);
        UI_TutorManager.Instance?.RunTutorWithName(TutorName, null);
    }

    // Gone without its OK (Escape): the tutorial waiting on the button ends with it.
    protected override void OnDestroy()
    {
        var tutor = UI_TutorManager.IsInstantiated ? UI_TutorManager.Instance : null;
        // Ends only this window's tutorial, and only at data index 0 or 1; another tutorial, or
        // this one from index 2 on, keeps running.
        if (tutor?.GetCurrentRunningTutorData()?.Name == TutorName && tutor.GetCurrentRunningDataIndex() < 2) tutor.ForceEndTutor();
        base.OnDestroy();
    }

    /// <summary>Plays the out action, whose end removes the window.</summary>
    public void PopOut() => GetUIWindowComponent()?.RunOutAction();
}
