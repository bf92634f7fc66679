using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Board.Model;
using Game.BoardView;
using Game.State;
using Xunit;

namespace Game.Tests.BoardView;

/// <summary>The board's reactions to play events, on real tile views under a headless host.</summary>
public sealed class BoardFeedbackTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly MemoryLogSink _log = new();
    private readonly PlayBoardView _board;
    private readonly RectTransform _grid;

    public BoardFeedbackTests()
    {
        EngineLog.ConsoleEnabled = false;
        _host = new HeadlessHost();
        BlockViewTemplate.Register();
        TileShadowViewTemplate.Register();
        var root = SceneObject.CreateUI("Board");
        var anim = root.AddComponent<GameBoardAnim>();
        _board = root.AddComponent<PlayBoardView>();
        _grid = SceneObject.CreateUI("Grid", root.Transform).RectTransform!;
        var content = SceneObject.CreateUI("Content", root.Transform).RectTransform!;
        content.SizeDelta = new Vector2(600f, 900f);
        anim.gridRT = _grid;
        anim.gridContentRT = content;
        anim.contentRT = content;
        anim.shuffleEffect = SceneObject.CreateUI("ShuffleEffect", root.Transform).RectTransform;
        _board.gridGo = _grid.SceneObject;
        _board.disableView = SceneObject.CreateUI("Disable", root.Transform);
        _board.winDisableView = SceneObject.CreateUI("WinDisable", root.Transform);
        _board.disableView.SetActive(false);
        _board.winDisableView.SetActive(false);
        _board.cellTemplate = Templates.Get(BlockViewTemplate.Path);
        _board.shadowTemplate = Templates.Get(TileShadowViewTemplate.Path);
        _board.Init(0, null);
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
        ResourceManager.ClearCache();
    }

    // "x,y,z,card" per tile, ";" between tiles; every tile is taken as free unless listed as locked.
    private List<BlockData> Show(string layout, params int[] locked)
    {
        var tiles = new List<BlockData>();
        foreach (var item in layout.Split(';'))
        {
            var v = item.Split(',').Select(int.Parse).ToArray();
            tiles.Add(new BlockData(PlayBoardDefine.GetPositionId(v[0], v[1], v[2]), v[3]));
        }

        for (var i = 0; i < tiles.Count; i++) tiles[i].CanMove = !locked.Contains(i);
        var game = new LevelPlayData { GameMode = GameMode.Normal, BlockDataList = tiles };
        _board.Clear();
        _board.RefreshData(game, tiles);
        return tiles;
    }

    private BlockView View(BlockData tile) => _board.GetCellView(tile.PositionId)!;

    private static bool IsShaking(BlockView view) => view.imageRectTransform!.LocalPosition.X != 0f;

    [Theory]
    [InlineData("hemmed in on both sides", "0,0,0,1;2,0,0,2;4,0,0,3", 1, "0 1 2", "1 2")]
    [InlineData("left neighbour only", "0,0,0,1;2,0,0,2", 1, "0 1", "1")]
    [InlineData("right neighbour only", "2,0,0,2;4,0,0,3", 0, "0 1", "1")]
    [InlineData("two right neighbours: the lower one", "2,1,0,2;4,0,0,3;4,2,0,4", 0, "0 1 2", "2")]
    [InlineData("covered by two above: no icons", "2,0,0,2;1,0,1,3;3,0,1,4", 0, "0 1 2", "")]
    [InlineData("matched neighbours do not lock", "0,0,0,1;2,0,0,2", 1, "1", "")]
    public void LockPress_ShakesWhatLocksTheTileAndShowsItsIcons(string name, string layout, int pressed, string shaken,
        string icons)
    {
        var tiles = Show(layout, pressed);
        if (name.StartsWith("matched")) tiles[0].IsMatch = true;
        var view = View(tiles[pressed]);

        var wait = _board.ClickLockCardUI(view, true);
        Assert.Equal(1.27f, wait);
        Assert.True(_board.IsInShake);
        _host.StepSeconds(0.05f);

        var expectShaken = shaken.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
        for (var i = 0; i < tiles.Count; i++) Assert.True(expectShaken.Contains(i) == IsShaking(View(tiles[i])), name + " tile " + i);
        var expectIcons = icons.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(i => View(tiles[int.Parse(i)])).ToList();
        Assert.Equal(expectIcons, _board.showLocks);
        foreach (var owner in expectIcons) Assert.True(owner.lockAnim!.SceneObject.ActiveSelf, name);

        _host.StepSeconds(0.6f);
        Assert.False(_board.IsInShake);
        Assert.Equal(BlockView.DisableColor, view.faceView!.GetColor());
    }

    [Fact]
    public void SecondLockPress_HidesTheFirstPressesIcons()
    {
        var tiles = Show("0,0,0,1;2,0,0,2;4,0,0,3;10,0,0,4;12,0,0,5", 1, 4);
        _board.ClickLockCardUI(View(tiles[1]), true);
        Assert.Equal(2, _board.showLocks.Count);

        _board.ClickLockCardUI(View(tiles[4]), true);

        Assert.False(View(tiles[1]).lockAnim!.SceneObject.ActiveSelf);
        Assert.False(View(tiles[2]).lockAnim!.SceneObject.ActiveSelf);
        Assert.Equal(new[] { View(tiles[4]) }, _board.showLocks);
    }

    [Theory]
    [InlineData(0.15f, false, false, false)]
    [InlineData(0.25f, false, true, false)]
    [InlineData(1.25f, false, true, false)]
    [InlineData(1.35f, true, true, true)]
    public void Shuffle_BurstsAt0Point2AndEndsAt1Point3(float seconds, bool done, bool burst, bool settled)
    {
        var tiles = Show("0,0,0,1;4,0,0,1;8,0,0,2;12,0,0,2");
        tiles[3].IsMatch = true;
        var matched = View(tiles[3]);
        var matchedAt = matched.GetCurrentAnchoredPosition();
        var runs = 0;

        _board.ApplyShuffleAnim(() => runs++);
        Assert.False(_board.CanTouch());
        _host.StepSeconds(seconds);

        Assert.Equal(done ? 1 : 0, runs);
        Assert.Equal(done, _board.CanTouch());
        Assert.Equal(burst, _log.Of(LogType.Warning).Any(m => m.Contains("PlayShuffleParticleAnim")));
        Assert.Equal(matchedAt, matched.GetCurrentAnchoredPosition());
        for (var i = 0; i < 3 && settled; i++)
        {
            var view = View(tiles[i]);
            Assert.Equal(view.GetOriginAnchoredPosition().X, view.GetCurrentAnchoredPosition().X, 2);
            Assert.Equal(view.GetOriginAnchoredPosition().Y, view.GetCurrentAnchoredPosition().Y, 2);
        }
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("0 1", 2)]
    [InlineData("0 1 2", 2)]
    [InlineData("0 9", 1)]
    public void HintList_ShowsTheFirstTwoTilesOfAGroup(string group, int hinted)
    {
        var tiles = Show("0,0,0,1;4,0,0,1;8,0,0,1");
        var groups = new List<List<BlockData>>();
        var chosen = group.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)
            .Select(i => i < tiles.Count ? tiles[i] : new BlockData(PlayBoardDefine.GetPositionId(50, 50, 0), 1)).ToList();
        if (chosen.Count > 0) groups.Add(chosen);

        _board.ApplyHintAnim(groups);

        Assert.Equal(hinted, _board.CellViews.Count(v => v.GetHintStatus() == HintStatus.Hint));
        Assert.Equal(hinted > 0, _board.HasHint());
    }

    [Fact]
    public void MatchOfAHintedTile_StopsEveryHint()
    {
        var tiles = Show("0,0,0,1;4,0,0,1");
        _board.ApplyHintAnim(new List<List<BlockData>> { new() { tiles[0], tiles[1] } });

        _board.OnCardMatch(View(tiles[1]));

        Assert.False(_board.HasHint());
    }
}
