/*
 * Tests a reward window where an arrow sweeps over a bar of five segments, and watching an ad
 * multiplies the props by the segment it stopped on. The constructor installs the ad double and a
 * fresh prop store and notes the starting counts, so Granted can report what a test gained. Some
 * tests check the LuckBar sums alone; the others open the window, step frames, click, finish the
 * ad by hand and compare the grant. PlaceArrow makes the chosen segment certain, so that no test
 * depends on where the sweep happens to be.
 */
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.UI;

namespace Game.Tests.Menus;

/// <summary>The surprise box's luck bar, arrow and claims, on a stepped clock with a test SDK playing the ads.</summary>
public sealed class SurpriseBoxWindowTests : IClassFixture<MenuWindowFixture>
{
    private readonly MenuWindowFixture _f;
    private readonly PendingAdSdk _ads = new();
    private readonly PropManager _props;
    private readonly int _startShuffles, _startHints;

    public SurpriseBoxWindowTests(MenuWindowFixture fixture)
    {
        _f = fixture;
        _f.Reset();
        _f.Game.Use(_ads);
        _f.Game.Use(new RewardTrack());
        _f.Game.Use(new LocalAbManager());
        // A static delegate, set again for each test so that the network counts as reachable.
        GameManager.IsNetworkReachable = static () => true;
        _props = PropManager.Create(new StoreDataControl(), null, null, null);
        _f.Game.Hub.PropManager = _props;
        // A new store may already hold props, so these counts are taken before any window opens
        // and subtracted later.
        _startShuffles = _props.GetPropCount(GamePropType.eMatchShuffleProp);
        _startHints = _props.GetPropCount(GamePropType.eMatchRecycleProp);
    }

    private (int Shuffles, int Hints) Granted =>
        (_props.GetPropCount(GamePropType.eMatchShuffleProp) - _startShuffles, _props.GetPropCount(GamePropType.eMatchRecycleProp) - _startHints);

    private UI_SurpriseBox Open(List<PropData>? props)
    {
        var window = _f.Ui.CreateAndAddWindowByName<UI_SurpriseBox>(UI_SurpriseBox.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        // The props are handed over after creation and before the first step; null stands for a
        // box with nothing in it.
        window.InitReward(props);
        _f.Host.Step(2);
        return window;
    }

    private static List<PropData> TwoAndOne() => [new(GamePropType.eMatchShuffleProp, 2), new(GamePropType.eMatchRecycleProp, 1)];

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    [InlineData(4, 2)]
    [InlineData(7, 2)] // a bar with more segments pays 2 past the fourth
    public void Segment_PaysItsMultiplier(int position, int multiplier) => Assert.Equal(multiplier, LuckBar.MultiplierAt(position));

    /// <summary>
    /// Segments here are 177 wide, with boundaries at 177, 354, 531 and 708 from the margin. So 400
    /// lies in segment 2, and 708 is still 3 while 709 is 4.
    /// </summary>
    [Theory]
    [InlineData(400f, 2)]
    [InlineData(177f, 0)] // a boundary belongs to the segment it ends
    [InlineData(177.5f, 1)]
    [InlineData(-10f, 0)] // left of the first boundary's segment, past the turning point
    [InlineData(708f, 3)]
    [InlineData(709f, 4)]
    [InlineData(2000f, 4)] // the last segment takes the rest
    public void ArrowOverTheBar_LiesInTheSegmentOfItsBoundaries(float fromLeftMargin, int segment)
    {
        const float barX = 30f, margin = 4f;
        var boundaries = LuckBar.Boundaries(barX, margin, 5);

        // The arrow's X counts from the bar's centre: half the range to the left, then the margin,
        // then the distance being tested.
        Assert.Equal(segment, LuckBar.SegmentAt(barX - LuckBar.HalfRange + margin + fromLeftMargin, boundaries, 5));
    }

    [Theory]
    [InlineData("Text_Level_1")]
    [InlineData("Text_Level_2")]
    [InlineData("Panel/Panel_collect/LuckArea/LuckArrow")] // the arrow sweeps sideways, so only its height counts
    public void Tip_SitsInARowOfItsOwn_ClearOfTheCountsAndTheArrow(string other)
    {
        var window = Open(TwoAndOne());
        var tip = Heights(window, "Panel/Panel_collect/Text_Tip");
        var near = Heights(window, other);

        // Two height ranges overlap only if each starts below the other's end; touching edges
        // pass.
        Assert.False(tip.Min < near.Max && near.Min < tip.Max, $"tip {tip} overlaps {other} {near}");
    }

    private static (float Min, float Max) Heights(UI_SurpriseBox window, string path)
    {
        var rect = path switch
        {
            "Text_Level_1" => window.Text_Level_1?.RectTransform,
            "Text_Level_2" => window.Text_Level_2?.RectTransform,
            _ => window.Transform.Find(path) as Engine.RectTransform,
        };
        Assert.NotNull(rect);
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        var min = float.MaxValue;
        var max = float.MinValue;
        // Taking the extremes of all four corners makes the result independent of their order.
        foreach (var c in corners) (min, max) = (Math.Min(min, c.Y), Math.Max(max, c.Y));
        return (min, max);
    }

    [Fact]
    public void Arrow_SweepsRightToTheTurningPoint_ThenBackLeft_AndTheLabelFollowsTheSegment()
    {
        var window = Open(TwoAndOne());
        Assert.Equal(5, window.selectItems.Count);
        var x0 = window.rect_MoveArea!.LocalPosition.X;
        Assert.Equal((x0 - LuckBar.HalfRange, x0 + LuckBar.HalfRange), (window.mLPos, window.mRPos));

        var maxX = float.MinValue;
        var multipliers = new HashSet<int>();
        for (var frame = 0; frame < 90; frame++)
        {
            _f.Host.Step();
            maxX = Math.Max(maxX, window.LuckArrow!.LocalPosition.X);
            multipliers.Add(window.CurMulValue);
            // Checked on every frame, so the multiplier can never lag behind the selected segment.
            Assert.Equal(LuckBar.MultiplierAt(window.curSelectIndex), window.CurMulValue);
            Assert.Single(window.selectItems, t => t.IsOn);
        }

        // The arrow turns only after passing the right end, so it may overshoot by up to one
        // frame's travel at 60 frames a second.
        Assert.InRange(maxX, window.mRPos, window.mRPos + LuckBar.Speed / 60f + 0.01f);
        Assert.Equal(-1, window.moveDirection);
        Assert.Equal([2, 3, 4], multipliers.Order());
        // While the arrow sweeps, the labels keep the plain counts.
        Assert.Equal("x2", window.Text_Level_1!.text);
        Assert.Equal("x1", window.Text_Level_2!.text);
    }

    [Fact]
    public void AdOverSegmentOne_ThenWatched_TriplesEveryCount()
    {
        var window = Open(TwoAndOne());
        PlaceArrow(window, segment: 1);

        _f.Click(window.Btn_AD!);
        // The tap stops the arrow at once, which fixes the multiplier before the ad has finished.
        Assert.False(window.isMoving);
        Assert.Equal(3, window.CurMulValue);
        _ads.Finish();
        _f.Host.StepSeconds(1.2f);
        // The labels are read while the window is still up: 2 * 3 and 1 * 3.
        Assert.Equal(("x6", "x3"), (window.Text_Level_1!.text, window.Text_Level_2!.text));
        _f.Host.StepSeconds(1.6f);

        Assert.Equal((6, 3), Granted);
        Assert.False(_f.IsOpen(UI_SurpriseBox.NAME));
    }

    [Fact]
    public void AdTapWithoutAnAd_FreezesTheArrow_AndCollectStillGrantsOnce()
    {
        _ads.Ready = false;
        var window = Open(TwoAndOne());
        _f.Host.Step(10);

        _f.Click(window.Btn_AD!);
        var frozen = window.LuckArrow!.LocalPosition.X;
        _f.Host.Step(20);
        Assert.Equal(frozen, window.LuckArrow.LocalPosition.X);
        _f.Click(window.Btn_Collect!);
        // The second tap must not grant again.
        _f.Click(window.Btn_Collect!);
        _f.Host.StepSeconds(2f);

        Assert.Equal((2, 1), Granted);
        Assert.Equal(0, _ads.Shown);
    }

    [Theory]
    [InlineData("collect watched")]
    [InlineData("watched collect")]
    public void AdAndCollect_InEitherOrder_GrantOnce(string order)
    {
        var window = Open(TwoAndOne());
        PlaceArrow(window, segment: 2);
        _f.Click(window.Btn_AD!);
        foreach (var step in order.Split(' '))
        {
            if (step == "collect") _f.Click(window.Btn_Collect!);
            else _ads.Finish();
            _f.Host.Step(2);
        }
        _f.Host.StepSeconds(3f);

        // The first claim wins: collecting first pays the plain 2 and 1, and the ad's later end
        // adds nothing. Watching first pays four times as much, 8 and 4, since segment 2 has
        // multiplier 4.
        Assert.Equal(order.StartsWith("collect", StringComparison.Ordinal) ? (2, 1) : (8, 4), Granted);
    }

    [Fact]
    public void BoxWithoutProps_ShowsNoItem_AndCollectCloses()
    {
        var window = Open(null);

        // Both item slots stay hidden, yet collect must still close the window and grant nothing.
        Assert.False(window.RewardItem1!.ActiveSelf || window.RewardItem2!.ActiveSelf);
        _f.Click(window.Btn_Collect!);
        _f.Host.StepSeconds(2f);

        Assert.False(_f.IsOpen(UI_SurpriseBox.NAME));
        Assert.Equal((0, 0), Granted);
    }

    /// <summary>Puts the arrow in the middle of a segment, moving right, and lets one frame pick the segment.</summary>
    private void PlaceArrow(UI_SurpriseBox window, int segment)
    {
        var margin = window.rect_MoveArea!.SceneObject.GetComponent<Engine.UI.HorizontalLayoutGroup>()!.Padding.Left;
        var at = window.LuckArrow!.LocalPosition;
        // X lands 30 left of the segment's centre, and the frame below then moves the arrow to the
        // right. The margin is read from the bar's own layout, so the sum follows its padding.
        window.LuckArrow.LocalPosition = at with { X = window.mLPos + margin + LuckBar.SegmentWidth * (segment + 0.5f) - 30f };
        window.moveDirection = 1;
        // The segment is picked during a frame, so without this step the window would still hold
        // the earlier choice.
        _f.Host.Step();
    }
}
