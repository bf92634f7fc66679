using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Menus;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.Travel;
using Game.UI;

namespace Game.Tests.Travel;

/// <summary>A season as the two travel pop-ups read it: its id, a title per language, pictures and its end.</summary>
public sealed class PopUpTravel : TravelManager
{
    public const string Season = "plum_hills", EnglishTitle = "Plum Hills", GermanTitle = "Pflaumenhügel";

    public string Id = Season;
    public Sprite? StartPicture, Icon;
    public DateTime End = DateTime.MaxValue;
    public bool Over;
    public int TitleCalls;
    public readonly List<int> IconLevels = [];

    public override string CurTravelID => Id;

    public override string GetTravelTitle(string travelId)
    {
        TitleCalls++;
        return LocalizationPackage.CurrentLanguage == "Deutsch" ? GermanTitle : EnglishTitle;
    }

    public override void GetTravelStartPanelBackSprite(string travelId, Action<Sprite?> complete) => complete(StartPicture);

    public override DateTime GetCurrentTravelEndTime() => End;

    public override void GetNextUnlockCollectionIcon(int levelIndex, Action<Sprite?> callback)
    {
        IconLevels.Add(levelIndex);
        callback(Icon);
    }

    public override bool IsOver
    {
        get => Over;
        set => Over = value;
    }
}

/// <summary>The seasons shown by the start pop-up, by id.</summary>
public sealed class PopUpTrack : TrackEventDataManager
{
    public readonly List<string> SeasonsShown = [];

    public override void TrackJourneyPopStart(string journeyId) => SeasonsShown.Add(journeyId);
}

/// <summary>Seasons that follow one another, or not.</summary>
public sealed class ContinuityAb(bool continuity) : LocalAbManager
{
    public override bool IsContinuityTravel() => continuity;
}

/// <summary>
/// The map as the reward window reads it: a window named "UI_Event" in the common layer holding the collections
/// button with its icon child. Its start does nothing, so no map logic runs under the pop-up tests.
/// </summary>
public sealed class StubMap : UI_Event
{
    public static readonly Vector2 ButtonAt = new(-250f, -520f), IconAt = new(10f, 20f);

    public Transform Icon = null!;

    public override void Init() { }

    /// <summary>The map, laid out and in its layer after a frame.</summary>
    public static StubMap Open(UI_Manager ui, HeadlessHost host)
    {
        var map = WindowTemplate.NewWindow<StubMap>(UILayers.Common);
        var root = map.SceneObject;
        root.Name = NAME;
        // As the window manager places a window it opens by name: drawn through the UI camera, under the pop-ups.
        var canvas = root.GetComponent<Canvas>()!;
        canvas.WorldCamera = ui.GetDefaultRegisterCamera();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        UiBlocks.Panel("Background", root.Transform, new Vector2(720f, 1280f), Color.White);
        var button = UiBlocks.Button("Btn_EventCollect", root.Transform, new Vector2(110f, 110f), Color.White);
        button.SceneObject.RectTransform!.AnchoredPosition = ButtonAt;
        var icon = SceneObject.CreateUI("Icon", button.Transform).RectTransform!;
        icon.SizeDelta = new Vector2(80f, 80f);
        icon.AnchoredPosition = IconAt;
        map.Icon = icon;
        map.Btn_EventCollect = button;
        UiBlocks.Label("Title", root.Transform, "map", 30, Color.Black, new Vector2(200f, 50f));
        host.Step();
        Assert.True(ui.IsWindowExist(NAME));
        return map;
    }
}

/// <summary>The home screen as the start pop-up reads it: a window named "UI_MainMenu" whose travel button counts its clicks.</summary>
public static class StubHome
{
    public static UI_MainMenu Open(UI_Manager ui, Action clicked)
    {
        var root = SceneObject.CreateUI(UI_MainMenu.NAME);
        root.SetActive(false);
        var home = root.AddComponent<UI_MainMenu>();
        home.Btn_Event = UiBlocks.Button("Btn_Event", root.Transform, new Vector2(200f, 120f), Color.White);
        home.Btn_Event.OnClick.AddListener(clicked);
        Assert.True(ui.AddWindowToLayer(root, UILayers.Common, UIAddType.eSuperposition, true));
        return home;
    }
}
