/*
 * Checks how a RecyclingListView maps a scroll position to shown rows, reuses cells and orders its
 * events. The constructor builds a canvas, a masked view and a cell template, then hooks the
 * list's events so that they write text into the source's Notices. A test usually calls Load,
 * which sets the row count and spacing, reloads and clears the notices. It then scrolls, jumps,
 * drags or reloads, and compares indices, positions or notices. The nested Rows is the list's data
 * source: the list asks it for count, size and cell, and it stamps each ProbeCell with the row it
 * was bound to.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Lists;

namespace Engine.Tests.UI;

public sealed class RecyclingListViewTests : UiFixture
{
    /// <summary>
    /// The numbers expected below rest on these two: four whole rows fill the view, and a fifth
    /// shows once the position cuts a row at the top edge.
    /// </summary>
    private const float ViewHeight = 400f, RowHeight = 100f;

    private readonly ScrollRect _scroll;
    private readonly RecyclingListView _list;
    private readonly Rows _rows = new();

    /// <summary>A 300 x 400 view over rows 100 high; no rows until a test reloads.</summary>
    public RecyclingListViewTests()
    {
        var canvas = CreateCanvas("C");
        var view = CreateImage(canvas.Transform, "View", ScreenCentre, new Vector2(300f, ViewHeight));
        view.SceneObject.AddComponent<RectMask>();
        var content = CreateRect(view.Transform, "Content", Vector2.Zero, Vector2.Zero);
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = content;
        // With inertia off the position stays where a test or a drag leaves it, so it can be
        // compared with exact numbers.
        _scroll.Inertia = false;
        _scroll.MovementType = ScrollMovement.Clamped;
        _list = view.SceneObject.AddComponent<RecyclingListView>();
        _list.Delegate = _rows;
        // The source casts what the list hands it to ProbeCell, so the template has to carry that
        // component.
        _rows.Template = Templates.Register("Test/ListCell", () =>
        {
            var obj = SceneObject.CreateUI("Cell");
            obj.AddComponent<Image>();
            obj.AddComponent<ProbeCell>();
            return obj;
        });
        // The handlers read DataIndex at the moment of the event, so a "recycle 0" entry also
        // shows that the cell still held its old index then.
        _list.CellViewInstantiated += (_, c) => _rows.Notices.Add("created");
        _list.CellViewVisibilityChanged += (_, c) => _rows.Notices.Add((c.IsShown ? "shown " : "hidden ") + c.DataIndex);
        _list.CellViewWillRecycle += (_, c) => _rows.Notices.Add("recycle " + c.DataIndex);
        _list.Scrolled += (_, p) => _rows.Notices.Add("scrolled " + p);
        Host.Step();
    }

    /// <summary>
    /// Reloads with the given layout and then drops the notices the reload caused, so a test sees
    /// only those of its own steps. The left and right padding are fixed at 10 and 20, which leaves
    /// rows 270 wide in the 300 wide view.
    /// </summary>
    private void Load(int count, float spacing = 0f, int padTop = 0, int padBottom = 0)
    {
        _rows.Count = count;
        _list.Spacing = spacing;
        _list.Padding = new RectOffset(10, 20, padTop, padBottom);
        _list.ReloadData();
        _rows.Notices.Clear();
    }

    /// <summary>
    /// A row counts as shown when part of it lies strictly inside the view after the insets are
    /// taken off. With spacing 10 and padding 20, row i covers 20 + 110i to 120 + 110i. At position
    /// 120 row 0 ends right on the top edge and is out, while row 4 starts at 460, before the lower
    /// edge at 520, and is in. An empty list reports -1 for both ends.
    /// </summary>
    [Theory]
    // rows, spacing, top padding, top inset, bottom inset, scroll position, first shown, last shown
    [InlineData(20, 0f, 0, 0, 0, 0f, 0, 3)]
    [InlineData(20, 0f, 0, 0, 0, 50f, 0, 4)] // half rows at both edges count as shown
    [InlineData(20, 0f, 0, 0, 0, 100f, 1, 4)] // a row whose end touches the top edge is out
    [InlineData(20, 0f, 0, 0, 0, 1600f, 16, 19)] // the end
    [InlineData(20, 0f, 0, 0, 0, 5000f, 16, 19)] // clamped to the end
    [InlineData(20, 10f, 20, 0, 0, 0f, 0, 3)] // rows at 20, 130, 240, 350
    [InlineData(20, 10f, 20, 0, 0, 120f, 1, 4)]
    [InlineData(20, 0f, 0, 100, 0, 0f, 1, 3)] // a header covers the first row
    [InlineData(20, 0f, 0, 0, 200, 0f, 0, 1)] // a bar covers the lower half
    [InlineData(2, 0f, 0, 0, 0, 0f, 0, 1)] // fewer rows than the view holds
    [InlineData(0, 0f, 0, 0, 0, 0f, -1, -1)]
    public void ShownRange_FollowsTheScrollPosition(int rows, float spacing, int padTop, int insetTop, int insetBottom,
        float position, int first, int last)
    {
        _list.Insets = new RectOffset(0, 0, insetTop, insetBottom);
        Load(rows, spacing, padTop);

        // Set after the load because the end depends on the rows: 20 x 100 - 400 = 1600, where
        // 5000 stops too.
        _list.ScrollPosition = position;

        Assert.Equal(first, _list.FirstShownDataIndex);
        Assert.Equal(last, _list.LastShownDataIndex);
    }

    [Fact]
    public void Cells_ArePlacedBelowEachOther_InsideThePadding()
    {
        Load(20, spacing: 10f, padTop: 20, padBottom: 30);

        var third = _list.GetCellViewAtDataIndex(2)!.SceneObject.RectTransform!;

        // Two rows and two gaps lie above the third cell: 20 + 2 x 110 = 240, negative because y
        // grows upwards.
        Assert.Equal(-240f, third.AnchoredPosition.Y, 3);
        Assert.Equal(new Vector2(270f, RowHeight), third.Rect.Size);
        // Both paddings count, but a gap lies only between rows, so 20 rows have 19 gaps: 2240 in
        // all.
        Assert.Equal(20f + 20 * 100f + 19 * 10f + 30f, _list.ContentSize, 3);
    }

    [Fact]
    public void ScrollingThroughTheList_ReusesAFewCells_AndBindsEachRowInSight()
    {
        Load(100);

        // A step of 37 does not divide the row height, so the view stops at many different offsets
        // within a row, with four or five rows in sight.
        for (var p = 0f; p <= _list.ScrollSize; p += 37f) _list.ScrollPosition = p;

        Assert.Equal(5, _list.CreatedCellCount); // four rows in sight plus one cut at both edges
        // A cell is either in use or in the pool; a difference here would mean one was lost or
        // counted twice.
        Assert.Equal(_list.CreatedCellCount, _list.ActiveCellCount + _list.PooledCellCount);
        for (var i = 0; i < _list.ActiveCellCount; i++)
        {
            var cell = _list.GetCellViewAtDataIndex(_list.FirstShownDataIndex + i) as ProbeCell;
            Assert.NotNull(cell);
            // The list sets DataIndex and the source sets BoundRow. They differ if a reused cell
            // is shown for a new row without being bound again.
            Assert.Equal(cell.DataIndex, cell.BoundRow);
        }
    }

    [Fact]
    public void ScrollingByOneRow_HidesAndRecyclesTheTopCell_BeforeShowingTheNextOne_ThenReportsTheScroll()
    {
        Load(20);

        _list.ScrollPosition = 100f;

        // At 100 row 0 only touches the top edge and row 4 enters at the bottom. Row 0 is recycled
        // first, so row 4 can take its cell, which is why no "created" entry appears.
        Assert.Equal(["hidden 0", "recycle 0", "shown 4", "scrolled 100"], _rows.Notices);
    }

    [Fact]
    public void FirstReload_CreatesEachCellBeforeShowingIt()
    {
        // Reloads directly, since Load would clear the very notices this test compares.
        _rows.Count = 2;
        _list.ReloadData();

        Assert.Equal(["created", "shown 0", "created", "shown 1", "scrolled 0"], _rows.Notices);
    }

    /// <summary>
    /// The kept position is limited to the new content length less the view: 8 rows give 800 - 400
    /// = 400. Three rows are shorter than the view, so only 0 is left.
    /// </summary>
    [Theory]
    // new row count, kept position
    [InlineData(50, 700f)]
    [InlineData(8, 400f)] // the list got shorter: the position stops at the new end
    [InlineData(3, 0f)]
    public void Reload_KeepsTheScrollPosition_WithinTheNewEnds(int newCount, float expected)
    {
        Load(20);
        _list.ScrollPosition = 700f;

        _rows.Count = newCount;
        _list.ReloadData();

        Assert.Equal(expected, _list.ScrollPosition, 3);
        // The expected positions are whole multiples of the row height, so the division gives the
        // first shown row: 700 / 100 = 7.
        Assert.Equal(Math.Min(newCount, (int)(expected / RowHeight)), _list.FirstShownDataIndex);
    }

    [Fact]
    public void Reload_RebindsTheCellsInSight()
    {
        Load(20);
        var before = ((ProbeCell)_list.GetCellViewAtDataIndex(0)!).Binds;

        _list.ReloadData();

        // Binds is counted per cell, so a newly created cell would stand at 1 and fail. The sum
        // holds only if an existing cell was bound exactly once more.
        Assert.Equal(before + 1, ((ProbeCell)_list.GetCellViewAtDataIndex(0)!).Binds);
    }

    [Fact]
    public void ReloadWithAFactor_ScrollsThatShareOfTheWay()
    {
        Load(20);

        // The factor is a share of the scroll length, not of the content: 1 gives 2000 - 400 =
        // 1600, with the last row at the bottom.
        _list.ReloadData(1f);

        Assert.Equal(1600f, _list.ScrollPosition, 3);
        Assert.Equal(19, _list.LastShownDataIndex);
    }

    /// <summary>
    /// The target is the row's top plus cellOffset x 100 less viewOffset x 400, and here one gap
    /// less with spacing used. Row 5 starts at 20 + 5 x 110 = 570, so two halves give 570 + 50 -
    /// 200 = 420. The end lies at 2210 - 400 = 1810, short of row 19's top at 2110.
    /// </summary>
    [Theory]
    // row, view offset, cell offset, use spacing, expected position (rows of 100 at 110 apart, top padding 20)
    [InlineData(5, 0f, 0f, false, 570f)] // the row's top at the view's top
    [InlineData(5, 0f, 0f, true, 560f)] // the gap above it shows too
    [InlineData(5, 0.5f, 0.5f, false, 420f)] // row centre at the view centre
    [InlineData(5, 1f, 1f, false, 270f)] // row bottom at the view bottom
    [InlineData(0, 0f, 0f, true, 20f)] // the first row has no gap above it, only the padding
    [InlineData(19, 0f, 0f, false, 1810f)] // clamped to the end
    [InlineData(-3, 0f, 0f, false, 20f)] // rows outside the list go to the nearest one
    public void JumpToDataIndex_PlacesTheRowByTheOffsets(int row, float viewOffset, float cellOffset, bool useSpacing, float expected)
    {
        Load(20, spacing: 10f, padTop: 20);

        var done = 0;
        _list.JumpToDataIndex(row, viewOffset, cellOffset, useSpacing, jumpComplete: () => done++);

        Assert.Equal(expected, _list.ScrollPosition, 3);
        // No frame is stepped, so a jump without a tween has to finish, and call back, before it
        // returns.
        Assert.Equal(1, done);
    }

    [Fact]
    public void AnimatedJump_MovesOverItsTime_ThenCompletesOnce()
    {
        Load(20);
        var done = 0;

        _list.JumpToDataIndex(10, tweenType: Ease.Linear, tweenTime: 1f, jumpComplete: () => done++);
        Host.StepSeconds(0.5f);
        var midway = _list.ScrollPosition;
        // Runs half a second past the end of the tween, so a callback repeated after the end would
        // be counted too.
        Host.StepSeconds(1f);

        // A linear tween is near 500 at half time; the margin allows for how the frames divide the
        // time.
        Assert.InRange(midway, 400f, 600f);
        Assert.Equal(1000f, _list.ScrollPosition, 3);
        Assert.Equal(1, done);
        Assert.False(_list.IsJumping);
        Assert.Equal(10, _list.FirstShownDataIndex);
    }

    [Fact]
    public void DraggingTheScrollRect_MovesTheShownRows()
    {
        Load(20);

        Drag(ScreenCentre, ScreenCentre + new Vector2(0f, 250f), steps: 5);
        Host.Step();

        // Only a lower bound is checked, as part of the 250 px may go to the drag threshold. Row 0
        // is out once the content has moved 100.
        Assert.True(_list.FirstShownDataIndex >= 1, "first shown " + _list.FirstShownDataIndex);
        Assert.Equal(_list.FirstShownDataIndex, _list.GetCellViewAtDataIndex(_list.FirstShownDataIndex)!.DataIndex);
    }

    [Fact]
    public void ASourceThatGivesNoCell_IsLoggedOncePerReload()
    {
        // Set before Load so that the reload already gets null. The later scroll brings more rows
        // into sight without a second error.
        _rows.GiveNothing = true;
        Load(20);
        _list.ScrollPosition = 300f;

        Assert.Single(Log.Of(LogType.Error), l => l.Contains("no cell"));
        Assert.Equal(0, _list.ActiveCellCount);
    }

    [Fact]
    public void ClearAll_PutsEveryCellInItsPool()
    {
        Load(20);

        _list.ClearAll();

        Assert.Equal(0, _list.ActiveCellCount);
        // Cells are kept for reuse: the number created still equals the number in the pool.
        Assert.Equal(_list.CreatedCellCount, _list.PooledCellCount);
    }

    [Fact]
    public void HorizontalList_RunsLeftToRight()
    {
        _list.Vertical = false;
        _rows.Size = 75f; // four rows in the 300 wide view
        Load(20);

        _list.ScrollPosition = 160f; // rows start at 10 (the left padding), 75 apart

        // Row 1 covers 85 to 160 and only touches the left edge; row 6 starts at 460, right on the
        // far edge. Both are out, which leaves 2 to 5.
        Assert.Equal(2, _list.FirstShownDataIndex);
        Assert.Equal(5, _list.LastShownDataIndex);
        Assert.Equal(160f, _list.GetCellViewAtDataIndex(2)!.SceneObject.RectTransform!.AnchoredPosition.X, 3);
    }

    /// <summary>
    /// Records what the source did to a cell. BoundRow starts at -1 so that an unbound cell cannot
    /// pass for row 0.
    /// </summary>
    private sealed class ProbeCell : RecyclingListCell
    {
        public int BoundRow = -1, Binds;
    }

    /// <summary>
    /// The test's data source and event log in one. Changes to Count or Size are made before a
    /// reload, which is when the tests expect the list to take them up.
    /// </summary>
    private sealed class Rows : IRecyclingListSource
    {
        public int Count;
        public float Size = RowHeight;
        public bool GiveNothing;
        public ObjectTemplate Template = null!;
        public readonly List<string> Notices = [];

        public int GetNumberOfCells(RecyclingListView scroller) => Count;

        public float GetCellViewSize(RecyclingListView scroller, int dataIndex) => Size;

        /// <summary>
        /// Takes a cell from the list by template, which may be one used before for another row, so
        /// BoundRow is overwritten on each call. Returning null plays a source that has no cell for
        /// the row.
        /// </summary>
        public RecyclingListCell? GetCellView(RecyclingListView scroller, int dataIndex, int cellIndex)
        {
            if (GiveNothing) return null;
            var cell = (ProbeCell)scroller.GetCellView(Template)!;
            cell.BoundRow = dataIndex;
            cell.Binds++;
            return cell;
        }
    }
}
