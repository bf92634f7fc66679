/*
 * Checks how the board is fitted to its area, how tiles and shadows are layered, and how the start
 * animations begin and end. Each test gets its own headless host with a small scene: a board, a
 * grid that holds the tiles, and a 600 x 900 content area to fit into. Animations move only when
 * the test steps the host, so a state can be read right after the start or once enough time has
 * passed. Log output is caught in memory for the error check.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Board.Model;
using Game.BoardView;
using Game.RemoteConfig;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class GameBoardAnimTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log = new();
    private readonly GameBoardAnim _anim;
    private readonly RectTransform _grid;

    public GameBoardAnimTests()
    {
        EngineLog.ConsoleEnabled = false;
        _host = new HeadlessHost();
        var board = SceneObject.CreateUI("Board");
        board.RectTransform!.SizeDelta = new Vector2(720f, 1000f);
        _anim = board.AddComponent<GameBoardAnim>();
        // A fixed seed makes random choices in the animations repeat from run to run.
        _anim.Random = new Random(7);
        _grid = SceneObject.CreateUI("Grid", board.Transform).RectTransform!;
        var content = SceneObject.CreateUI("Content", board.Transform).RectTransform!;
        content.SizeDelta = new Vector2(600f, 900f);
        _anim.gridRT = _grid;
        _anim.gridContentRT = content;
        _anim.contentRT = content;
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Places a tile by cell, 68.4 apart across and 85 down, with y negative because rows run
    /// downwards: cell (4, 2) lies at (273.6, -170). The shadow is a sibling of the tile under the
    /// grid, not its child, so draw order must place the two separately.
    /// </summary>
    private StartAnimTile Tile(int x, int y, int z, bool shadow = false)
    {
        var data = new BlockData(PlayBoardDefine.GetPositionId(x, y, z), 1);
        var view = SceneObject.CreateUI("Tile" + data.PositionId, _grid).RectTransform!;
        view.AnchoredPosition = new Vector2(x * 68.4f, -y * 85f);
        var shadowRect = shadow ? SceneObject.CreateUI("Shadow" + data.PositionId, _grid).RectTransform : null;
        return new StartAnimTile(view, data, shadowRect);
    }

    [Fact]
    public void OneTileBoard_HasTheDocumentedBoundsAndCentre()
    {
        var bounds = BoardBounds.Empty;
        // The right edge is 68.4 + 68.4 + 14 = 150.8 and the bottom -(85 + 85 + 20) = -190. Left
        // and top come out at 0 although the first corner is (68.4, -85), so the centre is (150.8
        // / 2, -190 / 2) = (75.4, -95).
        bounds.Add(new Vector2(68.4f, -85f), new Vector2(68.4f + 68.4f + 14f, -85f - 85f - 20f));

        Assert.Equal(0f, bounds.Left, 3);
        Assert.Equal(0f, bounds.Top, 3);
        Assert.Equal(150.8f, bounds.Right, 3);
        Assert.Equal(-190f, bounds.Bottom, 3);
        Assert.Equal(75.4f, bounds.GridCenter.X, 3);
        Assert.Equal(-95f, bounds.GridCenter.Y, 3);
    }

    /// <summary>
    /// The expected scale is the smallest of 600 / width, 900 / height and the cap: 100 x 100 would
    /// allow 6 and 9, so 1.8 holds, while 400 x 600 gives 1.5 on both axes.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 1.8f)] // small board: capped
    [InlineData(1200f, 300f, 0.5f)] // wide: fitted by width (600 / 1200)
    [InlineData(300f, 1800f, 0.5f)] // tall: fitted by height (900 / 1800)
    [InlineData(400f, 600f, 1.5f)] // both axes leave room: the tighter one wins
    public void Fit_ScalesToTheAreaAtMost1Point8(float width, float height, float expected)
    {
        var bounds = new BoardBounds { Left = 0f, Top = 0f, Right = width, Bottom = -height };

        _anim.TryUpdateGridZoomAndPosition(bounds.GridCenter, bounds, false, 1.8f);

        Assert.Equal(expected, _grid.LocalScale.X, 4);
        Assert.Equal(expected, _grid.LocalScale.Y, 4);
        // The centre passed in is the bounds' own middle, so no shift is needed.
        Assert.Equal(Vector2.Zero, _grid.AnchoredPosition);
    }

    [Fact]
    public void Fit_PutsTheTilesMiddleOnTheGridCentre()
    {
        // These bounds have their middle at (100, -50), and the centre is (200, -100). Their 400 x
        // 200 size would allow a scale of 1.5, but the cap passed is 1, so the grid shifts by the
        // plain difference, (100, -50).
        var bounds = new BoardBounds { Left = -100f, Top = 50f, Right = 300f, Bottom = -150f };
        var centre = new Vector2(200f, -100f);

        _anim.TryUpdateGridZoomAndPosition(centre, bounds, false, 1f);

        Assert.Equal(new Vector2((200f - 100f) * 1f, (-100f + 50f) * 1f), _grid.AnchoredPosition);
    }

    [Fact]
    public void AnimatedFit_IsReplacedByANewerFit()
    {
        var small = new BoardBounds { Left = 0f, Top = 0f, Right = 100f, Bottom = -100f };
        var wide = new BoardBounds { Left = 0f, Top = 0f, Right = 1200f, Bottom = -100f };

        _anim.TryUpdateGridZoomAndPosition(small.GridCenter, small, true, 1.8f);
        _host.StepSeconds(0.3f);
        // Comes while the first fit may still be growing towards 1.8. The further second of
        // stepping would let a surviving animation overwrite the new scale of 600 / 1200 = 0.5.
        _anim.TryUpdateGridZoomAndPosition(wide.GridCenter, wide, false, 1.8f);
        _host.StepSeconds(1f);

        Assert.Equal(0.5f, _grid.LocalScale.X, 4);
    }

    [Fact]
    public void DrawOrder_PutsEachLayersShadowsUnderItsTilesAndOverLowerLayers()
    {
        var a0 = Tile(0, 0, 0, true);
        var b0 = Tile(2, 0, 0, true);
        var a1 = Tile(1, 0, 1, true);
        var b1 = Tile(3, 0, 1);
        var late0 = Tile(4, 0, 0, true); // a lower layer after a higher one adds no shadows
        var order = new List<RectTransform>();

        GameBoardAnim.BuildDrawOrder(new[] { a0, b0, a1, b1, late0 }, order);

        // All layer 0 shadows come first, even the one of the late tile, while the tiles keep
        // their input order. That leaves the late tile last, above layer 1.
        Assert.Equal(
            new[] { a0.Shadow!, b0.Shadow!, late0.Shadow!, a0.Tile, b0.Tile, a1.Shadow!, a1.Tile, b1.Tile, late0.Tile },
            order);
    }

    [Fact]
    public void DrawOrder_LayersTenAndTwelveStayAboveLowerLayers()
    {
        var low = Tile(0, 0, 0, true);
        var ten = Tile(0, 0, 10, true);
        var twelve = Tile(0, 0, 12, true);
        var order = new List<RectTransform>();

        GameBoardAnim.BuildDrawOrder(new[] { low, ten, twelve }, order);
        GameBoardAnim.ApplyDrawOrder(order);

        // Checks the real sibling indexes after applying the order; a higher index is drawn on
        // top.
        Assert.True(low.Tile.GetSiblingIndex() < ten.Shadow!.GetSiblingIndex());
        Assert.True(ten.Shadow.GetSiblingIndex() < ten.Tile.GetSiblingIndex());
        Assert.True(ten.Tile.GetSiblingIndex() < twelve.Shadow!.GetSiblingIndex());
        Assert.True(twelve.Shadow.GetSiblingIndex() < twelve.Tile.GetSiblingIndex());
    }

    /// <summary>
    /// Kinds 0 and 6 keep their own animation in a normal game. Guide mode overrides kind 3, and 7
    /// and -1 lie outside the known kinds.
    /// </summary>
    [Theory]
    [InlineData(0, GameMode.Normal, ShowMahjongType.eTopToBottom)]
    [InlineData(6, GameMode.Normal, ShowMahjongType.eFireworks)]
    [InlineData(3, GameMode.Guide, ShowMahjongType.eLeftToRight)]
    [InlineData(7, GameMode.Normal, ShowMahjongType.eLeftToRight)]
    [InlineData(-1, GameMode.Normal, ShowMahjongType.eLeftToRight)]
    public void StartKind_GuideAndUnknownKindsFlyInFromTheSides(int kind, GameMode mode, ShowMahjongType expected) =>
        Assert.Equal(expected, BoardStartAnim.ResolveStartKind(kind, mode));

    [Fact]
    public void UnknownStartKind_IsLoggedAsAnError()
    {
        BoardStartAnim.ResolveStartKind(42, GameMode.Normal);

        Assert.Contains(_log.Of(LogType.Error), m => m.Contains("unknown start animation") && m.Contains("42"));
    }

    /// <summary>
    /// Kind 99 runs the fallback, and the rows with 0 tiles check that an empty board still reports
    /// its end.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(1, 8)]
    [InlineData(2, 8)]
    [InlineData(3, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 8)]
    [InlineData(6, 8)]
    [InlineData(99, 8)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 0)]
    public void EveryStartKind_EndsExactlyOnce(int kind, int tileCount)
    {
        var tiles = new List<StartAnimTile>();
        // Spreads the tiles over six columns, two rows and three layers, with a shadow on every
        // other one: i = 7 gives cell (2, 2), layer 1, no shadow.
        for (var i = 0; i < tileCount; i++) tiles.Add(Tile(i * 2 % 12, i / 6 * 2, i % 3, i % 2 == 0));
        var ends = 0;

        _anim.PlayGameStartAnim(kind, GameMode.Normal, tiles, () => ends++);
        _host.StepSeconds(5f);

        Assert.Equal(1, ends);
    }

    [Fact]
    public void StartTiles_EndInTheirPlaces()
    {
        var tiles = new List<StartAnimTile> { Tile(0, 0, 0), Tile(4, 2, 1), Tile(8, 4, 2) };
        var places = tiles.Select(t => t.Tile.AnchoredPosition).ToList();

        // The kinds run one after another on the same tiles, so each must leave them in place for
        // the next. The end callback is null here, which must be accepted.
        foreach (var kind in new[] { 0, 1, 5 })
        {
            _anim.PlayGameStartAnim(kind, GameMode.Normal, tiles, null);
            _host.StepSeconds(3f);
            for (var i = 0; i < tiles.Count; i++)
            {
                Assert.Equal(places[i].X, tiles[i].Tile.AnchoredPosition.X, 2);
                Assert.Equal(places[i].Y, tiles[i].Tile.AnchoredPosition.Y, 2);
            }
        }
    }

    [Fact]
    public void LeftToRight_TileAtTheSplitComesFromTheLeft()
    {
        // minX 0, maxX 10: the split is at 6.
        var tiles = new List<StartAnimTile> { Tile(0, 0, 0), Tile(6, 0, 0), Tile(10, 0, 0) };
        var places = tiles.Select(t => t.Tile.AnchoredPosition.X).ToList();

        _anim.PlayGameStartAnim((int)ShowMahjongType.eLeftToRight, GameMode.Normal, tiles, null);

        // The host has not been stepped, so these are the starting positions, 600 to either side:
        // the tile at x 6 belongs at 410.4 and starts at -189.6, the one at x 10 belongs at 684
        // and starts at 1284.
        Assert.Equal(places[1] - 600f, tiles[1].Tile.AnchoredPosition.X, 2);
        Assert.Equal(places[2] + 600f, tiles[2].Tile.AnchoredPosition.X, 2);
    }

    [Fact]
    public void SkipButton_RunsItsActionAndHides()
    {
        var skipped = 0;
        _anim.SetSkipVisible(true, () => skipped++);

        // The click alone must hide the button; the test does not call SetSkipVisible again.
        _anim.OnSkipButtonClick();

        Assert.Equal(1, skipped);
        Assert.False(_anim.IsSkipVisible);
    }
}
