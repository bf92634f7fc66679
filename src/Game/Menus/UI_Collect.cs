/*
 * Fills the album window with one row per travel season and one block per trophy year, then lets
 * two check boxes switch between the two pages. InitWithData only stores the tab to open; Init
 * builds both pages, makes them transparent and leaves the reveal to a delayed ShowFirstTab.
 * Because the stored tab is read only then, InitWithData may still follow Init within that delay.
 * BuildYears is static and also fills UI_DailyCollect.
 */
using Engine;
using Engine.UI;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.State;
using Game.Travel;
using Game.UI;
using Game.UI.Components;

namespace Game.Menus;

/// <summary>
/// The collections album: per travel season the items won on the travel map, and per year the month trophies of the
/// daily challenge. Built once when it opens; opening it puts out the collection red dots.
/// </summary>
[UIWindow]
public class UI_Collect : UI_WindowBase
{
    public const string NAME = "UI_Collect";
    /// <summary>
    /// Seconds between Init and the first visible page; the type from InitWithData has to be stored
    /// before they run out.
    /// </summary>
    public const float TabDelay = 0.06f;

    public enum CollectType
    {
        eTravel = 0,
        eDailyChallenge = 1,
    }

    /// <summary>
    /// Set by the first back press and not cleared in this class, so a second press while the
    /// window closes does not call Close again.
    /// </summary>
    public bool _locked;
    public bool _isMainMenu;
    public CollectType _type;

    public Button? Btn_Back;
    public UI_CheckBoxGroup? Btn_CheckBox;
    public UI_CheckBox? Btn_Journey, Btn_Daily;
    public SceneObject? PosDaily, PosJourney;
    public CollectGroupSAComponent? CollectGroup;
    public YearGroupItemSAComponent? YearGroupItem;
    public EventCollectGroupJourneySAComponent? EventCollectGroupJourney;
    public SceneObject? Zo_NotCollect;

    public static SceneObject BuildTemplate() => UI_CollectTemplate.Build();

    public override string GetWindowName() => NAME;

    public void InitWithData(bool isMainMenu, CollectType type)
    {
        _isMainMenu = isMainMenu;
        _type = type;
    }

    public override void Init()
    {
        InitUI();
        // Only the box that turns on acts. ShowTab sets both pages itself, so the one turning off
        // has nothing to do.
        Btn_Journey?.onValueChanged.AddListener(on => { if (on) ShowTab(CollectType.eTravel); });
        Btn_Daily?.onValueChanged.AddListener(on => { if (on) ShowTab(CollectType.eDailyChallenge); });
        Btn_Back?.OnClick.AddListener(OnBack);
        // The tabs are built unseen; the first one shows a moment later, when their layout has settled.
        Hide(PosDaily);
        Hide(PosJourney);
        Invoke(nameof(ShowFirstTab), ShowFirstTab, TabDelay);
    }

    /// <summary>Builds both tabs.</summary>
    public void InitUI()
    {
        BuildTravel();
        BuildYears(YearGroupItem, CollectGroup);
    }

    /// <summary>
    /// Zero alpha hides the page while it stays active. A page that already has a CanvasGroup is
    /// left as it is.
    /// </summary>
    private static void Hide(SceneObject? page)
    {
        if (page != null && page.GetComponent<CanvasGroup>() is null) page.AddComponent<CanvasGroup>().Alpha = 0f;
    }

    private void ShowFirstTab()
    {
        if (_type == CollectType.eDailyChallenge) Btn_Daily?.Set(true, false);
        else Btn_Journey?.Set(true, false);
        // Called directly, so the right page shows whether or not Set raises onValueChanged.
        ShowTab(_type);
        // Removing the groups takes their zero alpha away. Both pages need it, or the second tab
        // would come up invisible when picked later.
        foreach (var page in new[] { PosDaily, PosJourney })
            if (page?.GetComponent<CanvasGroup>() is { } group) DestroyImmediate(group);
    }

    private void ShowTab(CollectType type)
    {
        PosDaily?.SetActive(type == CollectType.eDailyChallenge);
        PosJourney?.SetActive(type == CollectType.eTravel);
    }

    private void OnBack()
    {
        if (_locked) return;
        _locked = true;
        Close(true);
    }

    private void BuildTravel()
    {
        // The notice stays hidden until the callback knows whether anything was collected.
        Zo_NotCollect?.SetActive(false);
        TravelManagerFactory.GetInstance.GetAllCollectedCollectionIdDict((collected, running) =>
        {
            var continuity = LocalAbManager.Instance.IsContinuityTravel();
            if (continuity)
            {
                // Finished seasons are added before running ones, and each new row moves to the
                // top. With A and B collected and B still running, A is added first, then B, so B
                // ends above A.
                foreach (var pair in collected)
                    if (!running.ContainsKey(pair.Key)) AddSeason(pair, null);
                // A running season with nothing collected passes an empty list, not null, and so
                // still takes the two-argument InitWithData.
                foreach (var pair in running)
                    AddSeason(pair, collected.TryGetValue(pair.Key, out var held) ? held : []);
            }
            else
                foreach (var pair in collected) AddSeason(pair, null);
            Zo_NotCollect?.SetActive(collected.Count == 0 && !continuity);
            // The flag is lowered before the event is raised, so a listener that reads it sees the
            // new value.
            GameManager.Instance.EventCollectRedDot = false;
            UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, UI_OptionNew.RefreshRedDotGroup);
        });
    }

    // The row made last stands on top.
    private void AddSeason(KeyValuePair<string, List<string>> pair, List<string>? held)
    {
        if (EventCollectGroupJourney == null) return;
        // The hidden row in the window only lends its parent; the copy is made from the
        // component's own template.
        var row = MetaWindowParts.Copy<EventCollectGroupJourneySAComponent>(EventCollectGroupJourneySAComponent.Template(), EventCollectGroupJourney.Transform.Parent);
        if (held is null) row.InitWithData(pair);
        else row.InitWithData(pair, held);
        row.Transform.SetAsFirstSibling();
    }

    /// <summary>One year block per year from this one down to the daily challenge's start year, newest first.</summary>
    public static void BuildYears(YearGroupItemSAComponent? template, CollectGroupSAComponent? rowTemplate)
    {
        // The hidden template marks the place: the blocks are copied under its parent. Without it
        // no block is built.
        if (template == null) return;
        template.SceneObject.SetActive(false);
        foreach (var year in CollectMonthRows.Years(DailyChallengeManager.Instance.GetStartDate(), WallClock.LocalNow))
        {
            var block = MetaWindowParts.Copy<YearGroupItemSAComponent>(YearGroupItemSAComponent.Template(), template.Transform.Parent);
            block.InitWithData(year, rowTemplate);
        }
    }

    /// <summary>
    /// Once the references are gone, a travel callback that comes late adds no rows, because
    /// AddSeason returns on a null template.
    /// </summary>
    public override void ClearUIComponents()
    {
        Btn_Back = null;
        Btn_CheckBox = null;
        Btn_Journey = Btn_Daily = null;
        PosDaily = PosJourney = Zo_NotCollect = null;
        CollectGroup = null;
        YearGroupItem = null;
        EventCollectGroupJourney = null;
    }
}
