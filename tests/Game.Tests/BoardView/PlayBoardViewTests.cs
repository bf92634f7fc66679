/*
 * Checks how a board view places, shades, recycles and locks its tile views, using small boards
 * written out by hand. xUnit builds the class anew for each test, so the constructor gives every
 * test its own host and an empty board. A test describes tiles with Game, puts them on the board
 * with Show, then reads the result from CellViews, GetCellView or Bounds. Delays and animations
 * advance by stepping the host, so a result checked without a step has to come about inside the
 * call itself.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Game.Board.Control;
using Game.Board.Model;
using Game.BoardView;
using Game.Tests.Hosting;
using Xunit;

namespace Game.Tests.BoardView;

/// <summary>A board view with the real tile and shadow templates under a headless host.</summary>
public sealed class PlayBoardViewTests : IDisposable
{
    private readonly GameTestHost _game;
    /// <summary>
    /// Field initializers run before the constructor body, so the sink is in place before the host
    /// and the board are built.
    /// </summary>
    private readonly MemoryLogSink _log = new();
    private readonly PlayBoardView _board;
    private readonly GameBoardAnim _anim;
    private readonly RectTransform _grid;

    public PlayBoardViewTests()
    {
        EngineLog.ConsoleEnabled = false;
        _game = new GameTestHost();
        // Both templates are registered before Templates.Get asks for them by path further down.
        BlockViewTemplate.Register();
        TileShadowViewTemplate.Register();
        var root = SceneObject.CreateUI("Board");
        _anim = root.AddComponent<GameBoardAnim>();
        _board = root.AddComponent<PlayBoardView>();
        _grid = SceneObject.CreateUI("Grid", root.Transform).RectTransform!;
        var content = SceneObject.CreateUI("Content", root.Transform).RectTransform!;
        // The 600 by 900 area is the room the grid is scaled to fit; the test of the 1.8 limit
        // depends on it being much larger than two tiles.
        content.SizeDelta = new Vector2(600f, 900f);
        _anim.gridRT = _grid;
        _anim.gridContentRT = content;
        _anim.contentRT = content;
        _board.gridGo = _grid.SceneObject;
        _board.disableView = SceneObject.CreateUI("Disable", root.Transform);
        _board.winDisableView = SceneObject.CreateUI("WinDisable", root.Transform);
        // Both blockers start hidden, so a test begins with a board that can be touched.
        _board.disableView.SetActive(false);
        _board.winDisableView.SetActive(false);
        _board.cellTemplate = Templates.Get(BlockViewTemplate.Path);
        _board.shadowTemplate = Templates.Get(TileShadowViewTemplate.Path);
        _board.Init(0, null);
    }

    public void Dispose()
    {
        // The host goes first, so the sink still exists while the host is torn down.
        _game.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Tiles keep the order of the arguments. Tests rely on that when they index BlockDataList or
    /// CellViews, so reordering the tuples changes which tile an assertion is about.
    /// </summary>
    private static LevelPlayData Game(GameMode mode, params (int X, int Y, int Z, int Card)[] tiles)
    {
        var list = tiles.Select(t => new BlockData(PlayBoardDefine.GetPositionId(t.X, t.Y, t.Z), t.Card)).ToList();
        return new LevelPlayData { GameMode = mode, BlockDataList = list };
    }

    private void Show(LevelPlayData game)
    {
        // Clearing first hands back the views of an earlier game, which lets a test call Show
        // twice to check reuse.
        _board.Clear();
        _board.RefreshData(game, game.BlockDataList!);
    }

    /// <summary>
    /// Y runs downwards as negative numbers from the grid's top left corner. The centre is half the
    /// bounds: 150.8 / 2 = 75.4 and -190 / 2 = -95. The tile's own origin lies 7 to the left of
    /// that centre and 10 above it.
    /// </summary>
    [Fact]
    public void OneTile_IsAnchoredAndBoundedAsDocumented()
    {
        Show(Game(GameMode.Normal, (0, 0, 0, 1)));

        var view = Assert.Single(_board.CellViews);
        Assert.Equal(68.4f, view.GetOriginAnchoredPosition().X, 3);
        Assert.Equal(-85f, view.GetOriginAnchoredPosition().Y, 3);
        Assert.Equal(150.8f, _board.Bounds.Width, 3);
        Assert.Equal(190f, _board.Bounds.Height, 3);
        Assert.Equal(75.4f, _board.GridCenter.X, 3);
        Assert.Equal(-95f, _board.GridCenter.Y, 3);
        Assert.Equal(150.8f, _grid.Rect.Width, 3);
        Assert.Equal(190f, _grid.Rect.Height, 3);
    }

    /// <summary>
    /// Layer 9 is the last one tested that still shifts a tile: (-126, 180) is nine steps of (-14,
    /// 20). Layers 10 and 12 fall back to the position of layer 0, at the same x and y.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(12)]
    public void HighLayers_GetNoLayerOffset(int z)
    {
        Show(Game(GameMode.Normal, (4, 2, 0, 1), (4, 2, z, 2), (4, 2, 9, 3)));

        var low = _board.CellViews[0].GetOriginAnchoredPosition();
        Assert.Equal(low, _board.CellViews[1].GetOriginAnchoredPosition());
        Assert.Equal(low + new Vector2(-126f, 180f), _board.CellViews[2].GetOriginAnchoredPosition());
    }

    /// <summary>
    /// One tile is 150.8 by 190, so two side by side need about 302 of the 600 width. The plain
    /// ratios, about 2 across and 4.7 down, both exceed 1.8, so the limit decides the scale.
    /// </summary>
    [Fact]
    public void SmallBoard_IsShownAtMost1Point8Times()
    {
        Show(Game(GameMode.Normal, (0, 0, 0, 1), (2, 0, 0, 1)));

        Assert.Equal(1.8f, _grid.LocalScale.X, 4);
    }

    [Fact]
    public void ShadowsOfALayer_DrawBetweenItsTilesAndTheLayerBelow()
    {
        // The third tile sits at x 1 on layer 1, across the two tiles below it. Siblings draw in
        // index order, so its shadow has to come after both lower tiles and before the tile
        // itself.
        Show(Game(GameMode.Normal, (0, 0, 0, 1), (2, 0, 0, 2), (1, 0, 1, 3)));

        var a = _board.CellViews[0];
        var b = _board.CellViews[1];
        var top = _board.CellViews[2];
        var topShadow = top.GetShadowView()!;
        Assert.True(a.GetShadowView()!.GetSiblingIndex() < a.Transform.GetSiblingIndex());
        Assert.True(b.Transform.GetSiblingIndex() < topShadow.GetSiblingIndex());
        Assert.True(topShadow.GetSiblingIndex() < top.Transform.GetSiblingIndex());
        Assert.Equal(top.Transform.GetSiblingIndex(), top.GetIndex());
    }

    [Fact]
    public void SidesAndShadows_DarkenWithDepthUnderTheTopLayer()
    {
        Show(Game(GameMode.Normal, (0, 0, 0, 1), (0, 0, 1, 2), (0, 0, 2, 3)));

        var views = _board.CellViews;
        // Side shade counts the layers above a tile: two for the bottom tile, one for the middle.
        // Shadow strength instead follows the tile's own layer, counted up from 0.
        Assert.Equal([LayerShade.Side(2), LayerShade.Side(1)], views.Take(2).Select(v => v.sideShadeImg!.Color.A));
        Assert.True(views[0].sideShadeImg!.SceneObject.ActiveSelf);
        Assert.False(views[2].sideShadeImg!.SceneObject.ActiveSelf);
        Assert.Equal([LayerShade.Shadow(0), LayerShade.Shadow(1), LayerShade.Shadow(2)],
            views.Select(v => v.ShadowView!.GetStrength()));
        // The fades drive the image's own alpha; the strength stays apart from it.
        Assert.Equal(1f, views[2].ShadowView!.GetAlpha());
    }

    [Fact]
    public void AViewReusedFromATallBoard_OnAFlatBoard_ShowsNoSideShade()
    {
        // The tall board leaves shaded sides on two of its three views. The flat board needs three
        // views as well, so a shade that was not reset would show up here.
        Show(Game(GameMode.Normal, (0, 0, 0, 1), (0, 0, 1, 2), (0, 0, 2, 3)));
        Show(Game(GameMode.Normal, (0, 0, 0, 1), (2, 0, 0, 1), (4, 0, 0, 2)));

        Assert.All(_board.CellViews, v => Assert.False(v.sideShadeImg!.SceneObject.ActiveSelf));
        Assert.All(_board.CellViews, v => Assert.Equal(LayerShade.Shadow(0), v.ShadowView!.GetStrength()));
    }

    [Fact]
    public void Clear_RecyclesTheViewsAndTheNextGameReusesThem()
    {
        var game = Game(GameMode.Normal, (0, 0, 0, 1), (2, 0, 0, 1));
        Show(game);
        // The list is copied because Clear empties CellViews; the old views are needed for the
        // comparison afterwards.
        var views = _board.CellViews.ToList();
        var copies = _board.cellTemplate!.LiveCopies;

        _board.Clear();

        Assert.Empty(_board.CellViews);
        Assert.Null(_board.GetCellView(game.BlockDataList![0].PositionId));
        // Recycled views stay alive at scale zero, and the next game brings them back to one.
        Assert.All(views, v => Assert.Equal(Vector3.Zero, v.Transform.LocalScale));

        Show(Game(GameMode.Normal, (4, 0, 0, 1), (6, 0, 0, 1)));

        Assert.Equal(copies, _board.cellTemplate.LiveCopies);
        // Views may be handed out in another order, so both lists are sorted by hash code to
        // compare them as sets.
        Assert.Equal(views.OrderBy(v => v.GetHashCode()), _board.CellViews.OrderBy(v => v.GetHashCode()));
        Assert.All(_board.CellViews, v => Assert.Equal(Vector3.One, v.Transform.LocalScale));
    }

    // Every press asks which side the tile slides from: the answer must come without a list per press.
    [Fact]
    public void SideNeighbourCheck_FindsTheSide_AndAllocatesNothingOnceWarm()
    {
        var game = Game(GameMode.Normal, (0, 0, 0, 1), (2, 0, 0, 2), (8, 0, 0, 3));
        Show(game);
        var left = _board.GetCellView(game.BlockDataList![0].PositionId)!;
        var right = _board.GetCellView(game.BlockDataList[1].PositionId)!;
        var alone = _board.GetCellView(game.BlockDataList[2].PositionId)!;
        // The first call is left out of the measurement, so one-time costs such as set-up on first
        // use don't count.
        _board.CheckLeftOrRightExist(left);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var sides = (_board.CheckLeftOrRightExist(left), _board.CheckLeftOrRightExist(right), _board.CheckLeftOrRightExist(alone));
        // The difference is taken before the assertions, which may allocate on this thread
        // themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((BlockViewSelectAnimDefault.NeighbourRight, BlockViewSelectAnimDefault.NeighbourLeft,
            BlockViewSelectAnimDefault.NeighbourNone), sides);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void RefreshView_AfterTwoTilesSwappedPlaces_KeepsBothViews()
    {
        // Only the position ids change hands, so RefreshView has to file the existing views under
        // their new positions. Creating a view, or leaving one under its old id, fails the test.
        var game = Game(GameMode.Normal, (0, 0, 0, 1), (2, 0, 0, 2));
        Show(game);
        var first = game.BlockDataList![0];
        var second = game.BlockDataList[1];
        (first.PositionId, second.PositionId) = (second.PositionId, first.PositionId);

        var created = _board.RefreshView();

        Assert.Empty(created);
        Assert.Equal(2, _board.CellViews.Count);
        Assert.Equal(first, _board.GetCellView(first.PositionId)!.GetData());
    }

    [Fact]
    public void Revive_GoesOnAtOnce()
    {
        var runs = 0;

        // No frame is stepped, so the callback has to run inside Revive.
        _board.Revive(() => runs++);

        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void EitherBlocker_StopsTouches(bool disable, bool winDisable, bool canTouch)
    {
        _board.DisableTouch(disable);
        _board.WinDisableTouch(winDisable);

        Assert.Equal(canTouch, _board.CanTouch());
    }

    [Fact]
    public void Clear_RunsAPendingTouchEnableAtOnce()
    {
        Show(Game(GameMode.Normal, (0, 0, 0, 1)));
        var view = _board.CellViews[0];
        view.SetCanOperate(false);
        // The five seconds never pass here because no frame is stepped, so only Clear can have
        // ended the pending invoke.
        _board.EnableTouchDelayed(5f);

        _board.Clear();

        Assert.False(_board.IsInvoking(nameof(PlayBoardView.EnableTouch)));
    }

    [Fact]
    public void DelayedTouchEnable_MakesTheViewsOperable()
    {
        Show(Game(GameMode.Normal, (0, 0, 0, 1)));
        _board.CellViews[0].SetCanOperate(false);

        _board.EnableTouchDelayed(0.5f);
        // 0.6 seconds is just past the 0.5 second delay, so the invoke has fired by the time the
        // view is checked.
        _game.Host.StepSeconds(0.6f);

        Assert.True(_board.CellViews[0].CanOperate());
    }

    [Theory]
    [InlineData(GameMode.Guide)]
    [InlineData(GameMode.Normal)]
    public void StartAnimation_EndsOnceAndLiftsTheBlocker(GameMode mode)
    {
        Show(Game(mode, (0, 0, 0, 1), (2, 0, 0, 1), (4, 0, 1, 2)));
        var ends = 0;

        _board.ApplyGameStartAnim(null, () => ends++, true);
        // The blocker must be up as soon as the call returns, before the first frame of the
        // animation, or a tap could reach tiles that are still moving.
        Assert.False(_board.CanTouch());
        _game.Host.StepSeconds(4f);

        Assert.Equal(1, ends);
        Assert.True(_board.CanTouch());
    }

    [Fact]
    public void DoAction_WithoutAPlayControlSendsNothing()
    {
        Assert.Equal(0, _board.DoAction(1, OnCardClickParams.Get(null)));
    }
}
