using Engine.Platform;
using Engine.UI.Lists;
using Game.Core.Time;
using Game.State;
using Game.Tests.Menus;
using Game.Travel;
using Game.UI;

namespace Game.Tests.Travel;

/// <summary>
/// The travel map over the shipped window register, on the pop-up fixture of the test class: a fixed wall clock, a
/// hand-set season, the touch shield off and the tester setting off at the start of each test.
/// </summary>
public sealed class MapFixture : IDisposable
{
    public static readonly DateTime Now = new(2026, 12, 26, 12, 0, 0);

    private readonly IWallClock _oldClock = WallClock.Current;
    public readonly MenuWindowFixture Menu;
    public readonly FixedWallClock Clock = new(Now);
    public MapTravel Travel = new();

    public MapFixture(MenuWindowFixture menu)
    {
        Menu = menu;
        menu.Reset();
        WallClock.Current = Clock;
        Menu.Ui.ShieldToushes(false);
        GameManager.Instance.IsDebug = false;
        GameManager.Instance.EventCollectRedDot = false;
        Menu.Game.Use(Travel);
    }

    public Engine.Hosting.HeadlessHost Host => Menu.Host;
    public UI_Manager Ui => Menu.Ui;

    public MapTravel Use(MapTravel travel)
    {
        Travel = travel;
        Menu.Game.Use(travel);
        return travel;
    }

    /// <summary>Opens the map as its openers do, lets <paramref name="setUp"/> set it before it starts, and runs its first frame.</summary>
    public UI_Event Open(bool fromMainMenu = false, Action<UI_Event>? setUp = null)
    {
        var map = Ui.CreateAndAddWindowByName<UI_Event>(UI_Event.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        Assert.NotNull(map);
        map._isMainMenu = fromMainMenu;
        setUp?.Invoke(map);
        Host.Step();
        return map;
    }

    public static RecyclingListView List(UI_Event map) => map.scroller!;

    /// <summary>Puts bare cells in place of the stage cells: the map's own hold of the touches, without the cells' sequence.</summary>
    public static void UseBareCells(UI_Event map)
    {
        var template = Game.Menus.MetaWindowParts.TemplateOf("Tests/Travel/BareCell", static () =>
        {
            var obj = Engine.SceneObject.CreateUI("BareCell");
            obj.RectTransform!.SizeDelta = ItemEventSAComponent.Size;
            obj.AddComponent<BareCell>();
            return obj;
        });
        var cell = Engine.EngineObject.Instantiate(template, map.Transform);
        cell.SetActive(false);
        map.cellViewTemplate = cell.GetComponent<BareCell>();
    }

    private sealed class BareCell : ItemEventSAComponent
    {
        public override void SetData(int index, float delay) => _index = index;

        public override void WillRecycle()
        {
        }
    }

    /// <summary>Levels of the cells in sight, top first.</summary>
    public static List<int> ShownLevels(UI_Event map)
    {
        var list = List(map);
        var shown = new List<int>();
        for (var i = list.FirstShownDataIndex; i >= 0 && i <= list.LastShownDataIndex; i++)
            if (list.GetCellViewAtDataIndex(i) is ItemEventSAComponent cell) shown.Add(cell._index);
        return shown;
    }

    public void PressKey(Key key)
    {
        var input = InputState.Current!;
        input.PressKey(key);
        Host.Step();
        input.ReleaseKey(key);
        Host.Step();
    }

    public void Dispose()
    {
        Ui.RemoveAllWindowByLayerName(UILayers.PopUp);
        Host.Step(2);
        Ui.ShieldToushes(false);
        GameManager.Instance.IsDebug = false;
        WallClock.Current = _oldClock;
    }
}
