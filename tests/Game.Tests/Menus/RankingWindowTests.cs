/*
 * Tests the ranking window over a FixedRanking: the podium, the scrolling list below it, the
 * pinned own row, the countdown and the notice at the end. Open installs the ranking and then
 * opens the window, so anything the window should find at its start is set before that call. With
 * three or more rows the podium takes ranks 1 to 3 out of the list, and data index i then holds
 * rank i + 4. Tests that look at finished cells first step three seconds to let the entrance play
 * out.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Core.Time;
using Game.Menus;
using Game.State;

namespace Game.Tests.Menus;

public sealed class RankingWindowTests : IDisposable
{
    private readonly MenuFixture _f = new();

    private UI_Ranking Open(FixedRanking ranking)
    {
        _f.Store.GameHost.Use(ranking);
        return _f.Open<UI_Ranking>();
    }

    /// <summary>
    /// Takes anchor, height and visibility as one value, so a single assert compares all three. It
    /// is a snapshot and must be taken again after every scroll.
    /// </summary>
    private static RectTransformState Pin(UI_Ranking w) =>
        new(w.Zo_Ranking_Me!.AnchorMin, w.Zo_Ranking_Me.AnchoredPosition.Y, w.Zo_Ranking_Me.SceneObject.ActiveSelf);

    private readonly record struct RectTransformState(Vector2 Anchor, float Y, bool Shown);

    private static readonly Vector2 _bottomCentre = new(0.5f, 0f), _topCentre = new(0.5f, 1f);

    [Theory]
    // rows, podium places filled, rows in the list
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 1)] // too few for a podium of three: the rows stay in the list too
    [InlineData(2, 2, 2)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 3, 1)]
    public void Podium_TakesTheFirstThree_OutOfTheListOnlyWhenThereAreThree(int rows, int podium, int listed)
    {
        var w = Open(new FixedRanking(rows, ownRank: null));
        _f.Host.StepSeconds(3f);

        var groups = new[] { w.Zo_Prizeawarding_01!, w.Zo_Prizeawarding_02!, w.Zo_Prizeawarding_03! };
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(i < podium, groups[i].SceneObject.ActiveSelf);
            if (i < podium) Assert.Equal("Rival " + (i + 1), w.playerName_[i].text);
        }
        Assert.Equal(listed, w.mScrollView!.NumberOfCells);
        // The first cell has rank 4 once the podium has taken three rows, and rank 1 while the
        // rows stay in the list. An empty list has no cell; the cast then gives null, which is
        // read as 0.
        Assert.Equal(listed > 0 ? (rows >= 3 ? 4 : 1) : 0, (w.mScrollView.GetCellViewAtDataIndex(0) as Zo_RankingList_BgSAComponent)?.Rank ?? 0);
    }

    [Theory]
    // rank of the podium slot's entry shows exactly its own box picture
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void PodiumSlot_ShowsTheBoxOfItsPlace(int slot)
    {
        var w = Open(new FixedRanking(10, ownRank: 5));

        var shown = new[] { w.iconBox1_[slot].ActiveSelf, w.iconBox2_[slot].ActiveSelf, w.iconBox3_[slot].ActiveSelf };

        // Exactly one picture may be on for a slot: slot 1 expects false, true, false.
        Assert.Equal([slot == 0, slot == 1, slot == 2], shown);
    }

    [Fact]
    public void OwnRankTwo_ListStartsAtFour_InsetIs200_AndThePinSitsOnTheBottomLine()
    {
        var w = Open(new FixedRanking(30, ownRank: 2));

        // The own row is on the podium here and so has no cell in the list, which is why the pin
        // stays shown and the list gets its other inset.
        Assert.Equal(4, ((Zo_RankingList_BgSAComponent)w.mScrollView!.GetCellViewAtDataIndex(0)!).Rank);
        Assert.Equal((int)UI_Ranking.InsetWithOwnOnPodium, w.mScrollView.Padding.Bottom);
        Assert.Equal(new RectTransformState(_bottomCentre, RankingMePin.BottomY, true), Pin(w));
    }

    [Fact]
    public void OwnRankInTheList_KeepsTheSmallInset()
    {
        var w = Open(new FixedRanking(30, ownRank: 12));

        Assert.Equal((int)UI_Ranking.InsetOtherwise, w.mScrollView!.Padding.Bottom);
    }

    [Fact]
    public void TwoRows_TheOwnCellInSightHidesThePin()
    {
        var w = Open(new FixedRanking(2, ownRank: 2));

        Assert.Equal(2, ((Zo_RankingList_BgSAComponent)w.mScrollView!.GetCellViewAtDataIndex(1)!).Rank);
        // With two rows nothing leaves the list, so rank 2 sits at index 1, and the window must
        // have kept that very cell as the own one.
        Assert.Same(w.mCell, w.mScrollView.GetCellViewAtDataIndex(1));
        Assert.False(w.Zo_Ranking_Me!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OwnRankForty_PinFollowsTheScroll_BottomLineThenItsCellThenTheTopLine()
    {
        var w = Open(new FixedRanking(100, ownRank: 40));
        var list = w.mScrollView!;
        Assert.Equal(new RectTransformState(_bottomCentre, RankingMePin.BottomY, true), Pin(w));
        // Index 36 is rank 40 less the three podium rows, counted from zero: 40 - 3 - 1.
        var cellTop = list.GetCellStart(36); // rank 40

        // Its cell is in the lower half but still under the bottom line: the pin stays on the line.
        list.ScrollPosition = cellTop - list.ViewSize + 30f;
        // The cell's top is now 30 above the lower edge of the view, so only part of it has come
        // in.
        Assert.Equal(new RectTransformState(_bottomCentre, RankingMePin.BottomY, true), Pin(w));

        // The whole cell is above the line: the cell shows, the pin hides.
        list.ScrollPosition = cellTop - list.ViewSize * 0.7f;
        // The cell's top now lies 70 percent of the view's height below the upper edge, which
        // leaves room for all of it.
        Assert.False(Pin(w).Shown);

        // Scrolled on past it: the pin holds the top line.
        list.ScrollPosition = cellTop + 400f;
        // The view now starts 400 below the cell's top, so the own row is out of sight above.
        Assert.Equal(new RectTransformState(_topCentre, RankingMePin.TopY, true), Pin(w));
    }

    /// <summary>
    /// FixedRanking keeps the own row at place 9 whatever its score, so the dash can come only from
    /// a score of zero or less.
    /// </summary>
    [Theory]
    [InlineData(0, "-")]
    [InlineData(-3, "-")]
    [InlineData(120, "9")]
    public void OwnRankText_IsADash_UntilThePlayerHasScored(int score, string expected)
    {
        var w = Open(new FixedRanking(20, ownRank: 9, ownScore: score));

        Assert.Equal(expected, w.Text_None_Me!.text);
        Assert.Equal("Me", w.Text_AvatarName_Me!.text);
    }

    [Theory]
    // own rank, reward notice opened
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void RankingEndingWhileOpen_ShowsZeroTime_AndOpensTheNoticeOnceForPlacesOneToSix(int rank, bool notice)
    {
        var ranking = new FixedRanking(20, ownRank: rank);
        var w = Open(ranking);

        // End only moves the end time into the past. RankingOver, checked below, must therefore be
        // set by the code under test, and only for a place with a box.
        ranking.End();
        _f.Host.StepSeconds(0.5f);

        Assert.Equal(RankingCountdown.TimeUp, w.Text_Time!.text);
        Assert.Equal(notice, _f.IsOpen(UI_Ranking.RewardWindow));
        Assert.Equal(notice, ranking.RankingOver);
        if (!notice) return;
        // The ranking is still past its end after the notice closes; another second shows that the
        // window does not open it again.
        _f.Ui.GetWindow<UI_Ranking_Reward>()!.Close(true);
        _f.Host.StepSeconds(1f);
        Assert.False(_f.IsOpen(UI_Ranking.RewardWindow));
    }

    [Fact]
    public void RankingAlreadyOver_OpensTheNoticeAtOnce()
    {
        // Set before the window opens, so the notice must come from the opening itself and not
        // from a countdown running out.
        var ranking = new FixedRanking(20, ownRank: 3) { RankingOver = true };

        Open(ranking);

        Assert.True(_f.IsOpen(UI_Ranking.RewardWindow));
    }

    [Fact]
    public void Countdown_ShowsHoursMinutesSeconds_WithoutWholeDays()
    {
        var ranking = new FixedRanking(5, ownRank: 4);
        var w = Open(ranking);

        // One day, 2:03:04 and a half second: the day is dropped, and the half second keeps the
        // text from slipping to 03 before it is read.
        ranking.EndTime = WallClock.LocalNow + new TimeSpan(1, 2, 3, 4, 500);
        _f.Host.Step();

        Assert.Equal("02:03:04", w.Text_Time!.text);
    }

    [Fact]
    public void BoxTap_WigglesOnce_TillTheWiggleEnds()
    {
        var w = Open(new FixedRanking(20, ownRank: 12));
        _f.Host.StepSeconds(3f);
        var cell = (Zo_RankingList_BgSAComponent)w.mScrollView!.GetCellViewAtDataIndex(1)!; // rank 5
        var box = cell.Zo_FourthBox!;
        Assert.True(box.SceneObject.ActiveInHierarchy);

        box.OnClick.Invoke();
        // A tenth of a second in, the box is larger than normal, so the second tap falls into the
        // running wiggle. After the wait the scale must be back at 1, with no growth left over
        // from that tap.
        _f.Host.StepSeconds(0.1f);
        var grown = box.Transform.LocalScale.X;
        box.OnClick.Invoke();
        _f.Host.StepSeconds(cell.duration * 1.4f + 0.2f);

        Assert.True(grown > 1f);
        Assert.False(cell.IsDoingAction);
        Assert.Equal(1f, box.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Cells_ShowMedalsAndBoxesByRank_AndTheOwnLookOnlyOnTheOwnRow()
    {
        var w = Open(new FixedRanking(20, ownRank: 6));
        _f.Host.StepSeconds(3f);
        var list = w.mScrollView!;
        // Index 0 is rank 4, a rival with a box; index 2 is rank 6, the own row, which hides the
        // rival's name and score.
        var four = (Zo_RankingList_BgSAComponent)list.GetCellViewAtDataIndex(0)!;
        var own = (Zo_RankingList_BgSAComponent)list.GetCellViewAtDataIndex(2)!;

        Assert.Equal((true, false, true, "4"), (four.Zo_FourthBox!.SceneObject.ActiveSelf, four.Zo_Me!.ActiveSelf, four.Text_None!.SceneObject.ActiveSelf, four.Text_None.text));
        Assert.Equal((true, false, false), (own.Zo_Me!.ActiveSelf, own.Text_AvatarName!.SceneObject.ActiveSelf, own.Zo_Goal!.ActiveSelf));
        Assert.Equal(1f, four.Root!.Alpha, 3); // the entrance has played
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void CellEntrance_EndsWithThePlateCentredOnItsCell(int dataIndex)
    {
        var w = Open(new FixedRanking(20, ownRank: 15));
        _f.Host.StepSeconds(3f);
        var cell = (Zo_RankingList_BgSAComponent)w.mScrollView!.GetCellViewAtDataIndex(dataIndex)!;

        // The list sets the cell's pivot to its top edge after the cell was made; the plate must not follow the pivot.
        Assert.Equal(Centre(cell.SceneObject.RectTransform!), Centre(cell.Root!.SceneObject.RectTransform!));
    }

    /// <summary>
    /// The middle between two opposite corners in world space does not depend on the pivot, which
    /// the two rectangles need not share. Rounding to three places lets the exact comparison pass
    /// over float noise.
    /// </summary>
    private static Vector2 Centre(Engine.RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(MathF.Round(c.X, 3), MathF.Round(c.Y, 3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a theme without an icon: its places stay empty, no gold square stands in
    public void ThemeIcons_ShowNothing_UntilTheirSpriteArrives(bool themeHasIcon)
    {
        var ranking = new FixedRanking(20, ownRank: 15);
        // Must be set before Open, so that the window never sees the theme that has an icon.
        if (!themeHasIcon) ranking.CurRankingType = (RankingType)999;
        var w = Open(ranking);
        _f.Host.StepSeconds(1f);
        var cell = (Zo_RankingList_BgSAComponent)w.mScrollView!.GetCellViewAtDataIndex(0)!;

        foreach (var icon in new[] { w.Icon_Me!, w.iconScore_[0], w.Icon_1!, cell.Icon! })
        {
            // Sprite and alpha are checked together, since an image without a sprite has to be
            // fully transparent to show nothing.
            Assert.Equal(themeHasIcon, icon.Sprite is not null);
            Assert.Equal(themeHasIcon ? 1f : 0f, icon.Color.A);
        }
    }

    [Fact]
    public void TheWindow_LogsNoError()
    {
        // A hundred rows with the own rank at 40 bring the podium, the list and the pin into play
        // at once.
        Open(new FixedRanking(100, ownRank: 40));
        _f.Host.StepSeconds(3f);

        Assert.DoesNotContain(_f.Log.Lines, l => l.Type is LogType.Error or LogType.Exception);
    }

    public void Dispose() => _f.Dispose();
}
