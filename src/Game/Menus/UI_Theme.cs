/*
 * Drives the theme window from opening to closing. Init first builds both lists from the common
 * config, one entry copy per config row, then hides the backgrounds, starts the scroll to the
 * current choice and wires the buttons. Every entry is handed this window, and OnClickItem passes
 * a choice to the theme manager, may raise a refresh event and then calls OnSelect on the entries.
 * InitUI closes the banner advert and CloseUI brings it back, with isClose letting that happen
 * once per opening.
 */
using System.Collections;
using Engine;
using Engine.UI;
using Game.Core.Config;
using Game.Sdk;
using Game.State;
using Game.UI;
using Game.UI.Components;

namespace Game.Menus;

/// <summary>
/// The theme pop-up: a list of tile themes and a grid of backgrounds; a tap stores the choice through the theme
/// manager at once, so closing needs no confirmation. The banner advert is hidden while it is open.
/// </summary>
[UIWindow]
public class UI_Theme : UI_WindowBase
{
    public const string NAME = "UI_Theme";

    /// <summary>
    /// These two keep the last index given to OnClickItem and are zero until then. The choice in
    /// force when the window opens is read from GameManager in ScrollToTarget, not from here.
    /// </summary>
    public int themeCardIndex_;
    public int themeBgIndex_;
    public bool isClose;
    public bool isMainMenu_ = true;
    public Action? CloseAction;

    public Theme_ItemSAComponent? Theme_TilesItem, Theme_BGItem;
    public readonly List<Theme_ItemSAComponent> tilesItems = [];
    public readonly List<Theme_ItemSAComponent> bGItems = [];
    public ThemeManager? themeManager;

    public UI_CheckBoxGroup? Btn_CheckBox;
    public UI_CheckBox? Btn_Tiles, Btn_Background;
    public SceneObject? Tiles_Root, Background_Root;
    public ScrollRect? ScrollViewTile, ScrollViewBg;
    // The close button keeps its designed name; the base close stays reachable through UI_WindowBase.
    public new Button? Close;
    public Button? Btn_Bg;

    /// <summary>
    /// Sprites by the name they were requested under. A failed load is not stored, so a later
    /// request tries again.
    /// </summary>
    private readonly Dictionary<string, Engine.Rendering.Sprite> _icons = [];

    public static SceneObject BuildTemplate() => UI_ThemeTemplate.Build();

    public override string GetWindowName() => NAME;

    /// <summary>
    /// Init does not use the callback, only CloseUI does, so it has to be set before the window
    /// closes.
    /// </summary>
    public void SetData(bool isMainMenu, Action? closeAction)
    {
        isMainMenu_ = isMainMenu;
        CloseAction = closeAction;
    }

    public override void Init()
    {
        InitUI();
        InitBtnEventListener();
    }

    private void InitUI()
    {
        // Both roots stay active while the entries are built and the background grid is laid out;
        // the background root is hidden again only after RefreshItem.
        Tiles_Root?.SetActive(true);
        Background_Root?.SetActive(true);
        var ui = UI_Manager.Instance;
        // Cleared before the refresh event goes out, so a listener that redraws the red dots reads
        // the new value.
        GameManager.Instance.ThemeRedDot = false;
        ui?.InvokeRefreshEvent(string.Empty, UI_OptionNew.RefreshRedDotGroup);
        ui?.InvokeRefreshEvent(string.Empty, nameof(RegisterRefreshEventType.UI_InGameCloseBannerAd));
        themeManager = GameModuleManager.Instance?.ThemeManager;
        RefreshItem();
        isClose = false;
        Background_Root?.SetActive(false);
        StartRoutine(ScrollToTarget());
        AdManager.CloseBannerAd();
    }

    private void InitBtnEventListener()
    {
        Btn_Tiles?.onValueChanged.AddListener(on =>
        {
            if (!on) return;
            Tiles_Root?.SetActive(true);
            Background_Root?.SetActive(false);
        });
        Btn_Background?.onValueChanged.AddListener(on =>
        {
            if (!on) return;
            Tiles_Root?.SetActive(false);
            Background_Root?.SetActive(true);
        });
        // InitUI has already left the tiles shown and the backgrounds hidden, so the tab only has
        // to be marked to match.
        Btn_Tiles?.Set(true, false);
        Close?.OnClick.AddListener(CloseUI);
        Btn_Bg?.OnClick.AddListener(CloseUI);
    }

    private void RefreshItem()
    {
        var common = UI_MainMenu.CommonConfigOf();
        Build(Theme_TilesItem, Theme_ItemSAComponent.TileTemplate(), common?.mThemeTilesConfigData, tilesItems, true);
        Build(Theme_BGItem, Theme_ItemSAComponent.BackgroundTemplate(), common?.mThemeBGsConfigData, bGItems, false);
        if (ScrollViewBg?.Content is { } grid) LayoutRebuilder.ForceRebuildLayoutImmediate(grid);
    }

    /// <summary>
    /// Puts one copy per config entry under the template's parent. The list is emptied before the
    /// entries are checked, so a missing config gives an empty list, while a missing template
    /// leaves the list untouched.
    /// </summary>
    private void Build(Theme_ItemSAComponent? template, ObjectTemplate source, List<ThemeItemConfigData>? entries,
        List<Theme_ItemSAComponent> items, bool tile)
    {
        if (template == null) return;
        template.SceneObject.SetActive(false);
        items.Clear();
        if (entries is null) return;
        foreach (var entry in entries)
        {
            var item = MetaWindowParts.Copy<Theme_ItemSAComponent>(source, template.Transform.Parent);
            item.SetItem(entry, this, tile);
            items.Add(item);
            // An entry with index 3 is named tile_3, in the same form under any system language.
            // Backgrounds keep the name the copy came with.
            if (tile) item.SceneObject.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "tile_{0}", entry.index);
        }
    }

    /// <summary>
    /// The manager gets the new id before the event and OnSelect, so both run against the stored
    /// choice. With isRefreshUI false only the event is skipped.
    /// </summary>
    public void OnClickItem(bool isTitleItem, int index, bool isRefreshUI)
    {
        var ui = UI_Manager.Instance;
        if (isTitleItem)
        {
            themeCardIndex_ = index;
            themeManager?.SetCurrentBlockId(index);
            if (isRefreshUI) ui?.InvokeRefreshEvent(string.Empty, nameof(RegisterRefreshEventType.UI_InGameRefreshTravelShowItem));
        }
        else
        {
            themeBgIndex_ = index;
            themeManager?.SetCurrentBackgroundId(index);
            if (isRefreshUI) ui?.InvokeRefreshEvent("false", nameof(RegisterRefreshEventType.UI_InGameRefreshComboState));
        }
        SelectItem(isTitleItem);
    }

    // A tile choice can change what the backgrounds show with it; a background choice leaves the tiles alone.
    private void SelectItem(bool isTitleItem)
    {
        if (isTitleItem)
            foreach (var item in tilesItems) item.OnSelect();
        foreach (var item in bGItems) item.OnSelect();
    }

    public void GetIcon(string sprite, Action<Engine.Rendering.Sprite> callback) => StartRoutine(EnumeratorGetIcon(sprite, callback));

    /// <summary>
    /// A cached sprite reaches the callback without waiting a frame; any other is loaded one frame
    /// later. The callback does not run when the load fails.
    /// </summary>
    public IEnumerator EnumeratorGetIcon(string sprite, Action<Engine.Rendering.Sprite> callback)
    {
        if (_icons.TryGetValue(sprite, out var loaded))
        {
            callback(loaded);
            yield break;
        }
        yield return null;
        // A reference that does not load leaves the entry's picture as the template drew it.
        if (SpriteReference.Load(sprite) is not Engine.Rendering.Sprite result) yield break;
        _icons[sprite] = result;
        callback(result);
    }

    /// <summary>
    /// Waits a frame, so Init has finished before the views move. A null position leaves that view
    /// where it is. The background view is set while its root is hidden, ready for the tab switch.
    /// </summary>
    public IEnumerator ScrollToTarget()
    {
        yield return null;
        var gm = GameManager.Instance;
        if (ScrollViewTile != null && ThemeScrollPositions.Tile(IndicesOf(tilesItems), gm.ThemeCardIndex) is { } tile)
            ScrollViewTile.VerticalNormalizedPosition = tile;
        if (ScrollViewBg != null && ThemeScrollPositions.Background(IndicesOf(bGItems), gm.ThemeBgIndex) is { } bg)
            ScrollViewBg.VerticalNormalizedPosition = bg;
    }

    /// <summary>
    /// Keeps list order, so a position in the array is a position in the view. Entries with indexes
    /// 4 and 7 and one without data give 4, 7, -1.
    /// </summary>
    private static int[] IndicesOf(List<Theme_ItemSAComponent> items)
    {
        var ids = new int[items.Count];
        for (var i = 0; i < ids.Length; i++) ids[i] = items[i].itemData?.index ?? -1;
        return ids;
    }

    /// <summary>
    /// The close button and the dim cover both end here. The flag is set before anything else, so a
    /// second tap during the closing neither repeats the callback nor asks for the advert twice.
    /// </summary>
    public void CloseUI()
    {
        if (isClose) return;
        isClose = true;
        SmallWindowParts.RunOut(this);
        CloseAction?.Invoke();
        AdManager.ShowBannerAd();
    }

    /// <summary>
    /// Counterpart of the UI_InGameCloseBannerAd event sent in InitUI. Sent from here, it does not
    /// depend on CloseUI having run.
    /// </summary>
    public override void OnClose()
    {
        base.OnClose();
        UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, nameof(RegisterRefreshEventType.UI_InGameShowBannerAd));
    }

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);

    /// <summary>
    /// ScrollToTarget may still be waiting when this runs; it tests the views for null after its
    /// frame and then does nothing.
    /// </summary>
    public override void ClearUIComponents()
    {
        Theme_TilesItem = Theme_BGItem = null;
        themeManager = null;
        Btn_CheckBox = null;
        Btn_Tiles = Btn_Background = null;
        Tiles_Root = Background_Root = null;
        ScrollViewTile = ScrollViewBg = null;
        Close = Btn_Bg = null;
    }
}
