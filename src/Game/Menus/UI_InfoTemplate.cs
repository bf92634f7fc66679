/*
 * Builds the profile pop-up in code and stores each view in the UI_Info field that its logic
 * reads. Build makes the card, then calls Head, Stats, Picker and TitlePanel to fill it.
 * Statistics and picker are laid over the same area, and UI_Info shows one of them at a time.
 * Several parts are built hidden and wait for UI_Info to show them. Positions are offsets from the
 * parent's middle, with y growing upwards.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.State;
using Game.UI;
using Game.UI.Components;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The profile's template: the avatar with its hint, the name field, the user id line and the titles button at the
/// top; under them either the picker (two tabs over two grids) or the statistics; Save at the bottom; the title
/// panel over the card when opened.
/// </summary>
public static class UI_InfoTemplate
{
    /// <summary>
    /// The title, the head block and Save are placed from CardHeight, so they follow a change of
    /// it; the statistics and the picker have fixed offsets and do not.
    /// </summary>
    public const float CardHeight = 1180f, CardWidth = 660f;
    public static readonly Vector2 GridSize = new(600f, 520f);
    /// <summary>
    /// Runs parallel to StatTerms: entry i names the value label in the row captioned by term i.
    /// Stats hands the labels to their fields by the same index, so a change of order has to be
    /// made in all three places.
    /// </summary>
    public static readonly string[] StatNames = ["Text_FirestLoginTime", "Text_LevelCount", "Text_Score", "Text_Time", "Text_Combo", "Text_Perfect", "Text_Daily"];
    public static readonly string[] StatTerms = ["Info_InstallTime", "Info_LevelCount", "Info_Score", "Info_Time", "Info_Combo", "Info_Perfect", "Info_Daily"];

    public static SceneObject Build()
    {
        var w = WindowTemplate.NewWindow<UI_Info>(UILayers.PopUp);
        SmallWindowParts.BackKeyRunsOut(w);
        var root = w.Transform;
        Dim(root);
        var card = Card("Panel", root, new Vector2(CardWidth, CardHeight), Vector2.Zero).Transform;
        SmallWindowParts.Fit(Caption("Text_Title", card, "Info_Title", 50, new Vector2(0f, CardHeight / 2f - 80f), new Vector2(420f, 80f), Felt)).Wrap = false;
        w.Btn_CloseHeadTips = SmallWindowParts.CloseCross(card, CardHeight);
        // The shared helper gives the cross its own object name; this replaces it with the name of
        // the field.
        w.Btn_CloseHeadTips.Transform.Name = "Btn_CloseHeadTips";
        Head(w, card);
        Stats(w, card);
        Picker(w, card);
        // With a card height of 1180 this is y = -590 + 90 = -500, below the picker, whose lower
        // edge is at -110 - 320 = -430.
        w.Btn_Save = SmallWindowParts.WideButton("Btn_Save", card, "Info_Save", new Vector2(0f, -CardHeight / 2f + 90f), width: 360f);
        // Built after the other blocks, since it has to cover them when opened, and hidden until
        // Btn_Title is pressed.
        w.UI_PlayerTitle = TitlePanel(card);
        w.UI_PlayerTitle.SceneObject.SetActive(false);
        return w.SceneObject;
    }

    private static void Head(UI_Info w, Transform card)
    {
        // 1180 / 2 - 250 = 340, the line from which the avatar on the left and the name, id and
        // titles rows on the right are measured.
        var top = CardHeight / 2f - 250f;
        var head = Group("Head", card, new Vector2(190f, 190f), new Vector2(-190f, top + 10f)).Transform;
        w.Zo_Avatar = Picture("Zo_Avatar", head, null, new Vector2(150f, 150f), Ivory);
        w.Zo_Frame = Picture("Zo_Frame", head, null, new Vector2(186f, 186f), Clear);
        // A clear plate takes the presses for the whole head. At 190 by 190 it reaches past both
        // the avatar (150) and the frame (186).
        var hit = UiBlocks.Panel("Btn_Head", head, new Vector2(190f, 190f), Clear);
        w.Btn_Head = hit.SceneObject.AddComponent<Button>();
        w.Btn_Head.TargetGraphic = hit;
        w.Btn_Head.UseColorTint = false;
        // Both hints stand on the same spot. SetPlayerHeadRootState shows this one while the
        // picker is closed and the other while it is open.
        w.Img_ChangeAvatar = Hint("Img_ChangeAvatar", card, "Info_ChangeAvatar", new Vector2(-190f, top - 118f));
        w.Img_ChangeTrophy = Hint("Img_ChangeTrophy", card, "Info_ChangeDone", new Vector2(-190f, top - 118f));

        // Middle of the right column. Its 360 wide rows run from -70 to 290, clear of the head,
        // which ends at -190 + 95 = -95.
        var x = 110f;
        w.IF_ChangeName = NameField(card, new Vector2(x, top + 70f));
        var ssid = UiBlocks.Panel("SSID", card, new Vector2(360f, 54f), Clear);
        ssid.RectTransform!.AnchoredPosition = new Vector2(x, top - 4f);
        w.SSID = ssid.SceneObject.AddComponent<Button>();
        w.SSID.TargetGraphic = ssid;
        w.SSID.UseColorTint = false;
        // The template text is the line's format: the id, then a spare slot.
        w.Text_ssid = SmallWindowParts.Fit(Label("Text_ssid", ssid.Transform, "{0}{1}", 26, new Vector2(-24f, 0f), new Vector2(300f, 44f), Ink));
        w.Text_ssid.Wrap = false;
        // A whole id is some forty characters: it shrinks below the usual floor rather than run under the copy icon.
        w.Text_ssid.MinFontSize = 12f;
        Picture("Icon_Copy", ssid.Transform, MetaArt.Atlas, MetaArt.CopyButton, new Vector2(40f, 40f), Felt).RectTransform!.AnchoredPosition = new Vector2(156f, 0f);
        // Stays hidden until InitSsid has an id to show.
        ssid.SceneObject.SetActive(false);

        w.Btn_Title = MenuParts.TextButton("Btn_Title", card, new Vector2(300f, 84f), new Vector2(x, top - 84f), "Info_Titles", primary: false);
        // Puts the button under the victory type check that Init makes over this list.
        w.titleObjs.Add(w.Btn_Title.SceneObject);
        w.Text_RedCount = Label("Text_RedCount", w.Btn_Title.Transform, "0", 24, new Vector2(140f, 36f), new Vector2(40f, 40f), Color.White);
        // UpdateRedInfo keeps this count hidden as well.
        w.Text_RedCount.SceneObject.SetActive(false);
    }

    private static SceneObject Hint(string name, Transform card, string term, Vector2 at)
    {
        return SmallWindowParts.Body(name, card, term, at, new Vector2(250f, 70f), 26f).SceneObject;
    }

    /// <summary>
    /// Builds the plate first, then the typed text and the hint as its children, and links all
    /// three to the InputField.
    /// </summary>
    private static InputField NameField(Transform card, Vector2 at)
    {
        var size = new Vector2(360f, 80f);
        var plate = UiBlocks.Panel("IF_ChangeName", card, size, Ivory, null);
        plate.RectTransform!.AnchoredPosition = at;
        var field = plate.SceneObject.AddComponent<InputField>();
        field.TargetGraphic = plate;
        field.NormalColor = Ivory;
        field.HighlightedColor = Color.White;
        field.PressedColor = Color.White;
        // Leaves a margin of 15 at each side and 5 above and below: 360 by 80 becomes 330 by 70.
        // Text and hint share this box and the left alignment, so typing starts where the hint
        // stood.
        var inner = size - new Vector2(30f, 10f);
        var text = SmallWindowParts.Fit(Label("Text", plate.Transform, string.Empty, 34, Vector2.Zero, inner, Ink));
        text.Wrap = false;
        text.Alignment = TextAnchor.MiddleLeft;
        field.TextComponent = text;
        var hint = SmallWindowParts.Fit(Caption("Placeholder", plate.Transform, "Info_NameHint", 30, Vector2.Zero, inner, new Color(0.45f, 0.4f, 0.3f, 1f)));
        hint.Alignment = TextAnchor.MiddleLeft;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>
    /// Builds one row per term, with the caption on the left and the value on the right. The values
    /// start as "0", which stays visible wherever RefreshPlayerDetailInfo has no data.
    /// </summary>
    private static void Stats(UI_Info w, Transform card)
    {
        var block = Group("PlayerDetailInfo", card, new Vector2(600f, 600f), new Vector2(0f, -110f)).Transform;
        w.PlayerDetailInfo = block.SceneObject;
        var values = new UiText[StatTerms.Length];
        for (var i = 0; i < StatTerms.Length; i++)
        {
            var row = Picture("Stat_" + i, block, MetaArt.Atlas, MetaArt.StatPlate, new Vector2(580f, 72f), new Color(1f, 1f, 1f, 0.35f));
            // Rows are 84 apart and 72 high, leaving gaps of 12. The seven run from 252 through 0
            // (i = 3) to -252, so they are centred in the block; another row would need a new
            // starting value.
            row.RectTransform!.AnchoredPosition = new Vector2(0f, 252f - i * 84f);
            var caption = SmallWindowParts.Fit(Caption("Text_Name", row.Transform, StatTerms[i], 30, new Vector2(-110f, 0f), new Vector2(330f, 60f), Ink));
            caption.Wrap = false;
            caption.Alignment = TextAnchor.MiddleLeft;
            values[i] = SmallWindowParts.Fit(Label("Text_Value", row.Transform, "0", 32, new Vector2(170f, 0f), new Vector2(210f, 60f), Felt));
            values[i].Alignment = TextAnchor.MiddleRight;
        }
        (w.Text_FirestLoginTime, w.Text_LevelCount, w.Text_Score, w.Text_Time) = (values[0], values[1], values[2], values[3]);
        (w.Text_Combo, w.Text_Perfect, w.Text_Daily) = (values[4], values[5], values[6]);
        // The labels were all created as "Text_Value"; here each gets its own name from StatNames.
        for (var i = 0; i < values.Length; i++) values[i].SceneObject.Name = StatNames[i];
    }

    /// <summary>
    /// Builds two tabs over two grids of equal size and place, of which ShowGrid leaves one
    /// visible.
    /// </summary>
    private static void Picker(UI_Info w, Transform card)
    {
        var picker = Group("PlayerHeadRoot", card, new Vector2(620f, 640f), new Vector2(0f, -110f)).Transform;
        w.PlayerHeadRoot = picker.SceneObject;
        // Both tabs are handed the same group, which ties them together as one choice.
        var group = picker.SceneObject.AddComponent<UI_CheckBoxGroup>();
        w.Btn_Avatar = MetaWindowParts.Tab("Btn_Avatar", picker, group, new Vector2(260f, 80f), new Vector2(-140f, 270f), "Info_Avatar");
        w.Btn_Frame = MetaWindowParts.Tab("Btn_Frame", picker, group, new Vector2(260f, 80f), new Vector2(140f, 270f), "Info_Frame");
        // The grid is 520 high, so it spans -300 to 220 and ends 10 below the tabs, whose lower
        // edge is at 270 - 40 = 230.
        var gridAt = new Vector2(0f, -40f);
        w.ScrollView_Avatar = MetaWindowParts.ScrollView("ScrollView_Avatar", picker, GridSize, gridAt, out var avatars,
            spacing: 18f, gridCell: InfoAvatarItemSAComponent.Size, columns: 4);
        // This cell stays active here. Fill later hides it and puts the real cells under the same
        // parent.
        w.InfoAvatarItem = InfoAvatarItemSAComponent.Build(avatars, EPlayerInfoType.Avatar);
        w.ScrollView_Frame = MetaWindowParts.ScrollView("ScrollView_Frame", picker, GridSize, gridAt, out var frames,
            spacing: 18f, gridCell: InfoAvatarItemSAComponent.Size, columns: 4);
        w.InfoFrameItem = InfoAvatarItemSAComponent.Build(frames, EPlayerInfoType.AvatarFrame);
    }

    /// <summary>
    /// Builds the panel's views and fills the component's fields; UI_Info calls the component's
    /// Init when the panel is opened.
    /// </summary>
    private static UI_PlayerTitleSAComponent TitlePanel(Transform card)
    {
        var plate = UiBlocks.Panel("UI_PlayerTitle", card, new Vector2(620f, 900f), Color.White, Kit("panel_popup"));
        var t = plate.Transform;
        var panel = plate.SceneObject.AddComponent<UI_PlayerTitleSAComponent>();
        SmallWindowParts.Fit(Caption("Text_Title", t, "Info_Titles", 44, new Vector2(0f, 380f), new Vector2(400f, 70f), Felt)).Wrap = false;
        panel.Btn_ClosePlayerTitle = MenuParts.Close("Btn_ClosePlayerTitle", t, new Vector2(260f, 390f));
        var group = plate.SceneObject.AddComponent<UI_CheckBoxGroup>();
        panel.Btn_woman = MetaWindowParts.Tab("Btn_woman", t, group, new Vector2(240f, 76f), new Vector2(-130f, 290f), "Info_Female");
        panel.Btn_man = MetaWindowParts.Tab("Btn_man", t, group, new Vector2(240f, 76f), new Vector2(130f, 290f), "Info_Male");
        panel.ScrollView = MetaWindowParts.ScrollView("ScrollView", t, new Vector2(560f, 540f), new Vector2(0f, -40f), out var rows, spacing: 10f);
        // Rows stand from the top of the view however tall it is made.
        var view = panel.ScrollView.SceneObject.RectTransform!;
        // With the pivot on the top edge, the position below sets where the view begins: it runs
        // from 240 down to 240 - 540 = -300, and extra height would only extend it downwards. The
        // tabs end at 290 - 38 = 252, just above it.
        view.Pivot = new Vector2(0.5f, 1f);
        view.AnchoredPosition = new Vector2(0f, 240f);
        panel.PlayerTitleItem = PlayerTitleItemSAComponent.Build(rows);
        // The row is a pattern to copy and must not show up as an entry of its own.
        panel.PlayerTitleItem.SceneObject.SetActive(false);
        return panel;
    }
}
