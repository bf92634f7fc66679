using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.UI;
using Game.UI.Components;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The pieces the settings, language and help templates share: the panel that fades in, a settings row with its
/// icon and caption, the on/off switch, a close button and fitted captions. Missing art only leaves a plain plate.
/// </summary>
public static class MenuParts
{
    public const string OptionsAtlas = "Atlas/UI/Options";
    public const string HowToPlayAtlas = "Atlas/UI/HowToPlay";

    /// <summary>The switch as drawn: 1.5 times the kit's native size.</summary>
    public static readonly Vector2 SwitchSize = new(126f, 72f);

    public static Engine.Rendering.Sprite? Option(string name) => Sprite(OptionsAtlas, name);

    /// <summary>The window's panel: a kit plate that plays the named actions as the window enters and leaves.</summary>
    public static CanvasGroup Panel(string name, Transform root, Vector2 size, string enterAction, string outAction)
    {
        var sprite = Kit("panel_popup");
        var panel = UiBlocks.Panel(name, root, size, sprite is null ? Felt : Color.White, sprite);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var element = panel.SceneObject.AddComponent<UI_Base>();
        element.enterActionDescription_ = enterAction;
        element.outActionDescription_ = outAction;
        return group;
    }

    /// <summary>A caption of one line that shrinks to its box rather than spill out of it.</summary>
    public static UiText Fit(UiText label, float min = 20f)
    {
        label.Overflow = TextOverflow.Shrink;
        label.MinFontSize = min;
        label.Wrap = false;
        return label;
    }

    public static UiText Title(Transform panel, string term, float y) =>
        Fit(Caption("Text_Title", panel, term, 52, new Vector2(0f, y), new Vector2(440f, 80f), Felt), 28f);

    /// <summary>The kit's round close button in the panel's top right corner.</summary>
    public static Button Close(string name, Transform panel, Vector2 at)
    {
        var sprite = Kit("icon_close");
        var button = UiBlocks.Button(name, panel, new Vector2(78f, 84f), sprite is null ? Amber : Color.White, sprite);
        button.SceneObject.RectTransform!.AnchoredPosition = at;
        return button;
    }

    /// <summary>A row of the settings: its icon on the left and its caption after it, the control on the right.</summary>
    public static SceneObject Row(string name, Transform parent, float y, string icon, string term, float captionWidth = 330f)
    {
        var row = Group(name, parent, new Vector2(560f, 96f), new Vector2(0f, y));
        Picture("Icon", row.Transform, Option(icon), new Vector2(64f, 64f), Gold).RectTransform!.AnchoredPosition = new Vector2(-240f, 0f);
        var caption = Fit(Caption("Text_Name", row.Transform, term, 36, new Vector2(-190f + captionWidth / 2f, 0f), new Vector2(captionWidth, 80f)), 22f);
        caption.Alignment = TextAnchor.MiddleLeft;
        return row;
    }

    /// <summary>An on/off switch that shows the kit's two faces on its own image.</summary>
    public static UI_CheckBox Switch(string name, Transform row)
    {
        var image = UiBlocks.Panel(name, row, SwitchSize, Color.White, Kit("switch_on"));
        image.RectTransform!.AnchoredPosition = new Vector2(205f, 0f);
        var box = image.SceneObject.AddComponent<UI_CheckBox>();
        box.TargetGraphic = image;
        box.UseColorTint = false;
        box.checkedSprite = Kit("switch_on");
        box.unCheckedSprite = Kit("switch_off");
        return box;
    }

    /// <summary>A switch whose two faces are objects of their own (<paramref name="on"/>, <paramref name="off"/>).</summary>
    public static UI_CheckBox ObjectSwitch(string name, Transform row, out SceneObject on, out SceneObject off)
    {
        var hit = UiBlocks.Panel(name, row, SwitchSize, Clear);
        hit.RectTransform!.AnchoredPosition = new Vector2(205f, 0f);
        on = Picture(name.Replace("_1", "_on", StringComparison.Ordinal), hit.Transform, Kit("switch_on"), SwitchSize, Felt).SceneObject;
        off = Picture(name.Replace("_1", "_off", StringComparison.Ordinal), hit.Transform, Kit("switch_off"), SwitchSize, Ivory).SceneObject;
        var box = hit.SceneObject.AddComponent<UI_CheckBox>();
        box.TargetGraphic = hit;
        box.UseColorTint = false;
        box.checkBoxShowType = UI_CheckBox.CheckBoxShowType.eSceneObject;
        box.checkedSceneObject = on.Transform;
        box.unCheckedSceneObject = off.Transform;
        return box;
    }

    /// <summary>A kit button with an icon on its left and a fitted caption beside it.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 size, Vector2 at, string icon, string term, bool primary = false)
    {
        var button = Button(name, parent, size, at, null, primary);
        Picture("Icon", button.Transform, Option(icon), new Vector2(56f, 56f), Ivory).RectTransform!.AnchoredPosition = new Vector2(-size.X / 2f + 48f, 4f);
        var width = size.X - 110f;
        var caption = Fit(Caption("Caption", button.Transform, term, 34, new Vector2(-size.X / 2f + 90f + width / 2f, 4f), new Vector2(width, size.Y - 24f), Ink));
        caption.RaycastTarget = false;
        return button;
    }

    /// <summary>A kit button with a fitted caption.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 size, Vector2 at, string term, bool primary = true)
    {
        var button = Button(name, parent, size, at, null, primary);
        Fit(Caption("Caption", button.Transform, term, 38, new Vector2(0f, 4f), size - new Vector2(40f, 24f), Ink)).RaycastTarget = false;
        return button;
    }
}
