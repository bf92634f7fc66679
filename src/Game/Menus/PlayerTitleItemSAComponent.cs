/*
 * Builds a title row and drives it at run time. Build lays two groups over one plate, one for a
 * reached title and one for the next locked title, and SetItem or SetLockUI decides which of them
 * shows. Title texts, the worn title and the new marks come from PlayerTitleManager; the row keeps
 * its level and the panel to refresh. A tap hands the choice to the manager first, and then the
 * panel and the refresh event follow.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>A row of the title panel: a reached title to choose, or (level 0) the next title still locked.</summary>
public sealed class PlayerTitleItemSAComponent : Component
{
    public const string Address = "Prefab/UI/Info/PlayerTitleItem";
    public static readonly Vector2 Size = new(540f, 96f);

    /// <summary>
    /// Zero marks the locked row: OnClickSelect ignores it and SetState() does not tick it.
    /// </summary>
    public int titleLevel;
    public UI_PlayerTitleSAComponent? uiPlayerTitle;

    public SceneObject? unLockState, selectState, Obj_Red, lockState;
    public UiText? Text_PlayerTitle, Text_NextTitleLevel;
    public Button? Btn_Select;

    public static ObjectTemplate Template() => MetaWindowParts.TemplateOf(Address, () => Build(null).SceneObject);

    public static PlayerTitleItemSAComponent Build(Transform? parent)
    {
        var obj = SceneObject.CreateUI("PlayerTitleItem", parent);
        obj.RectTransform!.SizeDelta = Size;
        var row = obj.AddComponent<PlayerTitleItemSAComponent>();
        var plate = UiBlocks.Panel("Plate", obj.Transform, Size, Color.White, Sprite(MetaArt.Atlas, MetaArt.TitleRow));
        row.Btn_Select = plate.SceneObject.AddComponent<Button>();
        row.Btn_Select.TargetGraphic = plate;

        var open = Group("unLockState", obj.Transform, Size, Vector2.Zero);
        row.unLockState = open;
        row.Text_PlayerTitle = SmallWindowParts.Fit(Label("Text_PlayerTitle", open.Transform, string.Empty, 34, new Vector2(-30f, 0f), new Vector2(400f, 70f), Ink));
        row.Text_PlayerTitle.Wrap = false;
        row.selectState = Picture("selectState", open.Transform, MetaArt.Atlas, MetaArt.Tick, new Vector2(56f, 56f), Felt).SceneObject;
        // Measured from the centre: 540 / 2 - 50 puts the tick at x 220, 50 in from the right
        // edge.
        row.selectState.RectTransform!.AnchoredPosition = new Vector2(Size.X / 2f - 50f, 0f);
        row.Obj_Red = Picture("Obj_Red", open.Transform, Kit("badge_red_dot"), new Vector2(28f, 28f), new Color(0.9f, 0.2f, 0.15f, 1f)).SceneObject;
        row.Obj_Red.RectTransform!.AnchoredPosition = new Vector2(-Size.X / 2f + 20f, Size.Y / 2f - 16f);

        var locked = Group("lockState", obj.Transform, Size, Vector2.Zero);
        row.lockState = locked;
        Picture("Lock", locked.Transform, MetaArt.Atlas, MetaArt.Lock, new Vector2(48f, 56f), Ink).RectTransform!.AnchoredPosition = new Vector2(-Size.X / 2f + 50f, 0f);
        Caption("Text_Next", locked.Transform, "Info_NextTitle", 30, new Vector2(-20f, 0f), new Vector2(260f, 60f), Ink).Overflow = Engine.Text.TextOverflow.Shrink;
        row.Text_NextTitleLevel = Label("Text_NextTitleLevel", locked.Transform, string.Empty, 32, new Vector2(190f, 0f), new Vector2(140f, 60f), Felt);
        // A new row starts in the unlocked look, the same one SetItem switches back to.
        locked.SetActive(false);
        return row;
    }

    protected override void Awake()
    {
        // Cleared first, so one tap runs OnClickSelect once whatever listeners the button already
        // had.
        Btn_Select?.OnClick.RemoveAllListeners();
        Btn_Select?.OnClick.AddListener(OnClickSelect);
    }

    /// <summary>
    /// An empty term id gives a blank title instead of a lookup. The level is stored before
    /// SetState(), which compares it with the worn title.
    /// </summary>
    public void SetItem(int level, EPlayerSex sex, UI_PlayerTitleSAComponent panel)
    {
        titleLevel = level;
        uiPlayerTitle = panel;
        var manager = PlayerTitleManager.Instance;
        var term = manager.GetTitleTextId(level, sex);
        if (Text_PlayerTitle != null) Text_PlayerTitle.text = string.IsNullOrEmpty(term) ? string.Empty : Term(term);
        SetState();
        Obj_Red?.SetActive(manager.IsNewTitle(level));
        SetState(false);
    }

    /// <summary>The selected mark: on the row of the title the player wears.</summary>
    public void SetState() => selectState?.SetActive(titleLevel != 0 && titleLevel == PlayerTitleManager.Instance.GetSelectTitle());

    public void SetState(bool isLock)
    {
        unLockState?.SetActive(!isLock);
        lockState?.SetActive(isLock);
    }

    /// <summary>
    /// The tick and the red dot are children of unLockState, so hiding that group hides both
    /// without resetting them; SetItem sets them again when the row is reused.
    /// </summary>
    public void SetLockUI()
    {
        titleLevel = 0;
        SetState(true);
        if (Text_NextTitleLevel != null)
            Text_NextTitleLevel.text = "Lv " + PlayerTitleManager.Instance.GetNextTitleLevel().ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickSelect()
    {
        if (titleLevel == 0) return;
        var manager = PlayerTitleManager.Instance;
        // The three manager calls come before the panel is refreshed, so rows that read the worn
        // title again in SetState() find the new choice.
        manager.UpdateActiveSelectTitleState();
        manager.UpdateNewTitleCount(titleLevel);
        manager.SelectTitle(titleLevel);
        uiPlayerTitle?.UpdateItem();
        uiPlayerTitle?.UpdateRedInfo();
        Obj_Red?.SetActive(false);
        Game.UI.UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, PlayerTitleManager.RedDotEvent);
    }
}
