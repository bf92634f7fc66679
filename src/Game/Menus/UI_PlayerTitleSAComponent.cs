/*
 * Runs the profile panel that lists the player's titles. Awake attaches the listeners and sizes
 * the scroll area; Init then takes the owning UI_Info, reads the stored sex, fills the rows and
 * adds the locked one. A click on a sex toggle stores the choice and sets the same rows again with
 * the new texts. Closing and red dot updates are passed to the owner, so they do nothing before
 * Init.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.State;
using Game.UI.Components;

namespace Game.Menus;

/// <summary>
/// The profile's title panel: one row per reached title, the next locked title last, and the sex toggle that picks
/// the title texts. Rows are made on first use and re-set afterwards.
/// </summary>
public sealed class UI_PlayerTitleSAComponent : Component
{
    /// <summary>
    /// Row i shows title i of the manager's list. The locked row is kept apart in
    /// PlayerTitleItem_Lock and is not touched by the loops over this list.
    /// </summary>
    public readonly List<PlayerTitleItemSAComponent> titleItems = [];
    public EPlayerSex playerSex;
    public UI_Info? UIInfo;
    public float scrollStartHigh = 160f;
    public int showItemCount = 4;
    public PlayerTitleItemSAComponent? PlayerTitleItem_Lock;

    public Button? Btn_ClosePlayerTitle;
    public UI_CheckBox? Btn_woman, Btn_man;
    public ScrollRect? ScrollView;
    /// <summary>
    /// Gives the row height and the parent for new rows, and is hidden by Init. Without it no rows
    /// are made.
    /// </summary>
    public PlayerTitleItemSAComponent? PlayerTitleItem;

    protected override void Awake()
    {
        Btn_ClosePlayerTitle?.OnClick.AddListener(() => UIInfo?.SetPlayerTitleState(false));
        SetScrollHigh();
        Btn_woman?.onValueChanged.AddListener(on => OnSex(on, EPlayerSex.Woman));
        Btn_man?.onValueChanged.AddListener(on => OnSex(on, EPlayerSex.Man));
    }

    private void OnSex(bool on, EPlayerSex sex)
    {
        // Only the toggle being switched on acts; a change to off is ignored.
        if (!on) return;
        playerSex = sex;
        PlayerTitleManager.Instance.SetPlayerSex(sex);
        RefreshItem();
    }

    /// <summary>
    /// The height grows with the titles up to showItemCount rows, and the rest is scrolled. With
    /// rows 100 high, two titles give 100 * 2 + 160 = 360, and ten titles stop at 100 * 4 + 160 =
    /// 560.
    /// </summary>
    public void SetScrollHigh()
    {
        if (ScrollView?.SceneObject.RectTransform is not { } rect || PlayerTitleItem?.SceneObject.RectTransform is not { } row) return;
        var rows = Math.Min(showItemCount, PlayerTitleManager.Instance.GetPlayerHaveTitles().Count);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, row.SizeDelta.Y * rows + scrollStartHigh);
    }

    public void Init(UI_Info uiInfo)
    {
        UIInfo = uiInfo;
        // Read before RefreshItem, which hands this value to each row.
        playerSex = PlayerTitleManager.Instance.GetPlayerSex();
        RefreshItem();
        Btn_man?.Set(playerSex == EPlayerSex.Man, false);
        // Anything other than Man, None included, ticks the woman toggle.
        Btn_woman?.Set(playerSex != EPlayerSex.Man, false);
        PlayerTitleItem?.SceneObject.SetActive(false);
        SetLockTitleItem();
    }

    public void RefreshItem()
    {
        var titles = PlayerTitleManager.Instance.GetPlayerHaveTitles();
        // Rows are built only while the list is empty; if there were no titles yet, the next call
        // tries again.
        if (titleItems.Count == 0 && PlayerTitleItem != null)
        {
            foreach (var level in titles)
            {
                var row = MetaWindowParts.Copy<PlayerTitleItemSAComponent>(PlayerTitleItemSAComponent.Template(), PlayerTitleItem.Transform.Parent);
                row.SetItem(level, playerSex, this);
                titleItems.Add(row);
            }
            return;
        }
        // Stops at the shorter of the two lists, so neither index can run past its end.
        for (var i = 0; i < titleItems.Count && i < titles.Count; i++) titleItems[i].SetItem(titles[i], playerSex, this);
    }

    public void SetLockTitleItem()
    {
        // Made at most once, and not at all when every title is already gained.
        if (PlayerTitleManager.Instance.IsGainAllTitle() || PlayerTitleItem_Lock != null || PlayerTitleItem == null) return;
        PlayerTitleItem_Lock = MetaWindowParts.Copy<PlayerTitleItemSAComponent>(PlayerTitleItemSAComponent.Template(), PlayerTitleItem.Transform.Parent);
        PlayerTitleItem_Lock.Transform.SetAsLastSibling();
        PlayerTitleItem_Lock.SetLockUI();
    }

    public void UpdateItem()
    {
        foreach (var row in titleItems) row.SetState();
    }

    public void UpdateRedInfo() => UIInfo?.UpdateRedInfo();

    public void Close() => UIInfo?.SetPlayerTitleState(false);

    public void RefreshAllTitle()
    {
    }
}
