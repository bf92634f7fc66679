using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Menus;
using Game.State;
using Game.Tests.Menus;
using Game.Travel;
using Game.UI;

namespace Game.Tests.Travel;

/// <summary>
/// The collection reward window over a stub map: the item shown, one collect flying it to the map's collections
/// button, the stage cell's callback, and the touches held again for the next stretch's cloud.
/// </summary>
public sealed class RewardWindowFlightTests : IClassFixture<MenuWindowFixture>, IDisposable
{
    private readonly MenuWindowFixture _f;
    private readonly PopUpTravel _travel = new() { CurLvIndex = 7 };
    private int _callbacks;
    private StubMap? _map;

    public RewardWindowFlightTests(MenuWindowFixture fixture)
    {
        _f = fixture;
        _f.Reset();
        _f.Game.Use(_travel);
        _f.Game.Use(new GameManager());
        _f.Game.Use(new ContinuityAb(false));
        GlobalGameConfig.SetConfig(new GlobalGameConfig { mCommonConfig_ = { mTravelCollectionEffect_ = TravelCollectionEffect.Path } });
        _f.Ui.CreateShieldTouchesObject();
        // The map's sequence holds the touches when the chest opens the window.
        _f.Ui.ShieldToushes(true);
    }

    // A failed test must not leave its map for the next one to fly to.
    public void Dispose()
    {
        if (_map != null) _f.Ui.RemoveWindowByObj(_map.SceneObject, true);
        _f.Host.Step();
    }

    private StubMap OpenMap() => _map = StubMap.Open(_f.Ui, _f.Host);

    private UI_Reward_Event Open()
    {
        var window = _f.Ui.CreateAndAddWindowByName<UI_Reward_Event>(UI_Reward_Event.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        Assert.NotNull(window);
        window._callback = () => _callbacks++;
        _f.Host.StepSeconds(0.4f);
        return window;
    }

    private static SceneObject? FlyingEffect(UI_Reward_Event window)
    {
        var t = window.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).SceneObject.Template?.Path == TravelCollectionEffect.Path) return t.GetChild(i).SceneObject;
        }
        return null;
    }

    [Fact]
    public void Opening_ShowsTheItemOfTheLevelJustWon_SetsTheRedDot_AndFreesTheTouches()
    {
        var icon = new Sprite(new RecordingRenderBackend().CreateTexture("item", 8, 8, ReadOnlySpan<byte>.Empty), new RectF(0, 0, 8, 8), "item");
        _travel.Icon = icon;
        var refreshes = new List<string>();
        var owner = new SceneObject("red dot listener");
        _f.Ui.RegisterRefreshEvent(owner, refreshes.Add, UI_MainMenu.RefreshRedDot);

        var window = Open();

        Assert.Equal([7], _travel.IconLevels);
        Assert.Same(icon, window.RewardItem!.Sprite);
        Assert.True(GameManager.Instance.EventCollectRedDot);
        Assert.Equal([string.Empty], refreshes);
        Assert.False(_f.Ui.IsShieldTouches());
        EngineObject.Destroy(owner);
    }

    [Fact]
    public void OneCollect_FliesTheItemToTheMapsCollectionsButton_ThenHandsBackAndGoes()
    {
        var map = OpenMap();
        var button = map.Btn_EventCollect!.Transform;
        var index = button.GetSiblingIndex();
        var target = map.Icon.Position;
        var window = Open();

        _f.Click(window.Btn_Collect!);
        _f.Click(window.Btn_Collect!);
        Assert.True(window.Click);
        // The button is drawn above the pop-up while the item flies to it.
        Assert.Same(window.Transform, button.Parent);
        var fx = FlyingEffect(window);
        Assert.NotNull(fx);
        var start = fx.Transform.Position;
        Assert.True(Vector3.Distance(window.Panel_Item!.Transform.Position, start) < 1e-4f);

        // Frame by frame to the end of the flight (0.7 s delay, 1 s on the path): it passes the bowed middle,
        // swells to twice its size and is gone once it lands on the button's first child.
        var positions = new List<Vector3>();
        var peak = 0f;
        var frames = 2;
        while (EngineObject.Exists(fx) && frames < 200)
        {
            _f.Host.Step();
            frames++;
            positions.Add(fx.Transform.Position);
            peak = MathF.Max(peak, fx.Transform.LocalScale.X);
        }
        Assert.InRange(frames, 101, 103); // 1.7 s
        var bowed = (start + target) * 0.5f + TravelCollectFlight.Bow;
        Assert.True(positions.Min(p => Vector3.Distance(p, bowed)) < 0.1f, $"no point near {bowed}");
        Assert.Equal(TravelCollectFlight.PeakScale, peak, 0.05f);
        Assert.True(Vector3.Distance(positions[^1], target) < 0.01f, $"{positions[^1]} at {target}");
        Assert.Equal(0, _callbacks);

        _f.Host.StepSeconds(0.32f);
        Assert.Equal(1, _callbacks);
        Assert.Same(map.Transform, button.Parent);
        Assert.Equal(index, button.GetSiblingIndex());
        _f.Settle();
        Assert.False(_f.IsOpen(UI_Reward_Event.NAME));
        Assert.True(EngineObject.Exists(button.SceneObject));
    }

    [Theory]
    [InlineData(false, false, true)] // the next stretch's cloud frees them again
    [InlineData(true, false, false)] // the season's last item: no cloud follows
    [InlineData(false, true, false)] // seasons that follow one another
    public void AfterTheCollect_TheTouchesAreHeldAgain_UnlessTheSeasonIsOverOrContinues(bool over, bool continuity, bool held)
    {
        _travel.Over = over;
        _f.Game.Use(new ContinuityAb(continuity));
        var map = OpenMap();
        var window = Open();

        _f.Click(window.Btn_Collect!);
        _f.Host.StepSeconds(2.1f);

        Assert.Equal(1, _callbacks);
        Assert.Equal(held, _f.Ui.IsShieldTouches());
    }

    [Fact]
    public void CollectWithoutTheMap_UsesTheButton_AndTheWindowStays()
    {
        var window = Open();

        _f.Click(window.Btn_Collect!);
        _f.Host.StepSeconds(3f);

        Assert.True(window.Click);
        Assert.True(_f.IsOpen(UI_Reward_Event.NAME));
        Assert.Equal(0, _callbacks);
        Assert.False(_f.Ui.IsShieldTouches());
        Assert.Null(FlyingEffect(window));
    }

    [Fact]
    public void TheWindowGoingMidFlight_GivesTheMapItsButtonBack()
    {
        var map = OpenMap();
        var button = map.Btn_EventCollect!.Transform;
        var window = Open();
        _f.Click(window.Btn_Collect!);
        _f.Host.StepSeconds(1f);

        _f.Ui.RemoveAllWindowByLayerName(UILayers.PopUp);
        _f.Host.StepSeconds(2f);

        Assert.True(EngineObject.Exists(button.SceneObject));
        Assert.Same(map.Transform, button.Parent);
        Assert.Equal(0, _callbacks);
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 4f, 0f, 3f)] // the middle (1, 2) moved left and up by one
    [InlineData(3f, -2f, -1f, 2f, 0f, 1f)]
    public void ThePath_BowsLeftAndUpOffTheMiddle_AndEndsOnTheTarget(float ex, float ey, float tx, float ty, float mx, float my)
    {
        var path = TravelCollectFlight.Path(new Vector3(ex, ey, 0f), new Vector3(tx, ty, 0f));

        Assert.Equal([new Vector3(mx, my, 0f), new Vector3(tx, ty, 0f)], path);
    }
}
