/*
 * Opens the travel map through the home screen's button and checks what depends on having come
 * from there: the delayed start button and the way back. The season is a hand-set MapTravel,
 * installed in place of the real manager, and time moves only through the fixture.
 */
using Game.Menus;
using Game.Tests.Menus;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>The home screen's travel button opens the map knowing, from its first frame, that it came from the home screen.</summary>
public sealed class MapFromMainMenuTests : IDisposable
{
    private readonly HomeFixture _f = new();
    private readonly MapTravel _travel = new();

    public MapFromMainMenuTests()
    {
        // The home fixture already exists here, as field initializers run before the constructor
        // body, so this clock and season replace whatever it set up.
        Game.Core.Time.WallClock.Current = new Game.Core.Time.FixedWallClock(MapFixture.Now);
        TravelManagerFactory.GetInstance = _travel;
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TravelButton_OpensTheMapAsFromTheMainMenu_SoTheStartButtonWaitsForTheItemShown()
    {
        _travel.At(won: 6, lastShown: 5);
        // Item 5 lies at the level last shown while 6 levels are won, so the map has an item to
        // show and holds the start button back until the delay has passed.
        _travel.Items.Add(5);
        var home = _f.OpenHome();
        _f.Seconds(1.5f);

        home.Btn_Event!.OnClick.Invoke();
        _f.Seconds(1f);

        var map = _f.Ui.GetWindow<UI_Event>();
        Assert.NotNull(map);
        Assert.True(map._isMainMenu);
        Assert.False(map.Btn_Start!.Interactable);
        _f.Seconds(UI_Event.StartDelayFromMainMenu);
        Assert.True(map.Btn_Start.Interactable);
    }

    [Fact]
    public void Back_FromTheMainMenu_BringsTheHomeScreenBack_AndClosesTheMapOnce()
    {
        var home = _f.OpenHome();
        _f.Seconds(1.5f);
        home.Btn_Event!.OnClick.Invoke();
        _f.Seconds(1f);
        var map = _f.Ui.GetWindow<UI_Event>()!;

        map.Btn_Back!.OnClick.Invoke();
        // The second press arrives before any frame has run, so the closing must tolerate being
        // asked twice.
        map.Btn_Back.OnClick.Invoke();
        _f.Seconds(2f);

        Assert.False(_f.IsOpen(UI_Event.NAME));
        Assert.True(home.SceneObject.ActiveSelf);
        Assert.False(home.IsLocked);
    }
}
