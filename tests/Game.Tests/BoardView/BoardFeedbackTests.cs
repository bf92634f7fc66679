/*
 * Checks how the board answers play events: presses on locked tiles, shuffles, hints, automatic
 * matches, undo, the tutorial arrow and the praise star. The constructor builds a small board by
 * hand under a headless host, and Show fills it from a short layout text and returns the tile data
 * in the same order, so tests address tiles by index. Views are then looked up from the data. Time
 * moves only through _game.Host.StepSeconds, and the checks sit just before and just after the
 * moment something should happen. Effects without a visible result are recognised by the log lines
 * that _log collects.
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

/// <summary>The board's reactions to play events, on real tile views under a headless host.</summary>
public sealed class BoardFeedbackTests : IDisposable
{
    private readonly GameTestHost _game;
    /// <summary>
    /// Created by a field initialiser, so it already listens when the constructor body starts
    /// building the board.
    /// </summary>
    private readonly MemoryLogSink _log = new();
    private readonly PlayBoardView _board;
    private readonly RectTransform _grid;

    public BoardFeedbackTests()
    {
        EngineLog.ConsoleEnabled = false;
        // The host comes before the templates and scene objects, which are made under it.
        _game = new GameTestHost();
        BlockViewTemplate.Register();
        TileShadowViewTemplate.Register();
        // Connects by hand the references the board and its animator work with. They must be in
        // place before Init, and the two templates must be registered before Templates.Get can
        // find them.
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
        // Both touch blockers start hidden, as on a board that is open for play.
        _board.disableView.SetActive(false);
        _board.winDisableView.SetActive(false);
        _board.cellTemplate = Templates.Get(BlockViewTemplate.Path);
        _board.shadowTemplate = Templates.Get(TileShadowViewTemplate.Path);
        _board.Init(0, null);
    }

    /// <summary>
    /// The host is shut down before the log, so messages written during shutdown still reach the
    /// sink.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _log.Dispose();
    }

    // "x,y,z,card" per tile, ";" between tiles; every tile is taken as free unless listed as locked.
    private List<BlockData> Show(string layout, params int[] locked) => Show(false, layout, locked);

    /// <summary>
    /// Each item needs four whole numbers, and each position may occur once, because View finds
    /// tiles by position id. "2,0,0,5" is card 5 one tile width to the right of the origin, since a
    /// tile is two steps wide.
    /// </summary>
    private List<BlockData> Show(bool highlight, string layout, params int[] locked)
    {
        var tiles = new List<BlockData>();
        foreach (var item in layout.Split(';'))
        {
            var v = item.Split(',').Select(int.Parse).ToArray();
            tiles.Add(new BlockData(PlayBoardDefine.GetPositionId(v[0], v[1], v[2]), v[3]));
        }

        for (var i = 0; i < tiles.Count; i++) tiles[i].CanMove = !locked.Contains(i);
        var game = new LevelPlayData { GameMode = GameMode.Normal, BlockDataList = tiles, IsHighlight = highlight };
        // Clears the views of an earlier layout before the new data is shown.
        _board.Clear();
        _board.RefreshData(game, tiles);
        return tiles;
    }

    /// <summary>
    /// Works only for tiles on the board; for any other tile the lookup result is not usable.
    /// </summary>
    private BlockView View(BlockData tile) => _board.GetCellView(tile.PositionId)!;

    /// <summary>
    /// The image rests at x = 0, so any other value means it is being shaken at the sampled moment.
    /// </summary>
    private static bool IsShaking(BlockView view) => view.imageRectTransform!.LocalPosition.X != 0f;

    /// <summary>
    /// Side neighbours stand two steps apart on the same layer. The icon for a left neighbour
    /// belongs to the pressed tile and the one for a right neighbour to that neighbour, so a tile
    /// hemmed in on both sides gives owners 1 and 2. Tiles lying on top shake too but get no icon.
    /// </summary>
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
        // The matched row differs from "left neighbour only" just in this flag: the neighbour
        // neither shakes nor gets an icon, and only the pressed tile shakes.
        if (name.StartsWith("matched")) tiles[0].IsMatch = true;
        var view = View(tiles[pressed]);

        var wait = _board.ClickLockCardUI(view, true);
        // The returned wait is the length of the whole cue and is the same for each layout; the
        // shake itself is over much sooner.
        Assert.Equal(1.27f, wait);
        Assert.True(_board.IsInShake);
        // A small step is needed, as the images have not moved yet at the moment of the press.
        _game.Host.StepSeconds(0.05f);

        var expectShaken = shaken.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
        for (var i = 0; i < tiles.Count; i++) Assert.True(expectShaken.Contains(i) == IsShaking(View(tiles[i])), name + " tile " + i);
        var expectIcons = icons.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(i => View(tiles[int.Parse(i)])).ToList();
        // Compares the order as well: the pressed tile's icon comes before the neighbour's.
        Assert.Equal(expectIcons, _board.showLocks);
        foreach (var owner in expectIcons) Assert.True(owner.lockAnim!.SceneObject.ActiveSelf, name);

        _game.Host.StepSeconds(0.6f);
        // After 0.65 seconds the shake flag is down and the half-second tint is complete, while
        // the cue still has time to run.
        Assert.False(_board.IsInShake);
        Assert.Equal(TileTint.DisableColor, view.faceView!.GetColor());
    }

    /// <summary>
    /// Tiles 0 to 2 and tiles 3 to 4 form two separate rows. The first press puts icons on 1 and 2,
    /// the second only on 4, and the list must not keep the old owners.
    /// </summary>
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

    // A tile that never showed its lock has none built.
    private static bool ShowsLock(BlockView view) => view.lockAnim is { } anim && anim.SceneObject.ActiveSelf;

    /// <summary>
    /// The cue lasts 1.27 seconds, so it is checked at 1.2 and at 1.3. Afterwards the tile takes
    /// the tint its own state asks for: white without highlighting, grey with it, because it is
    /// still locked.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f, 1f)]
    [InlineData(true, 0.5f, 0.5f, 0.5f)] // highlighted locked tiles are grey anyway
    public void LockCue_EndsWithTheFeedback_AndTheTileTakesItsOwnTintBack(bool highlight, float r, float g, float b)
    {
        var tiles = Show(highlight, "0,0,0,1;2,0,0,2;4,0,0,3", 1);
        var view = View(tiles[1]);
        _board.ClickLockCardUI(view, true);

        _game.Host.StepSeconds(1.2f);
        Assert.Equal(TileTint.DisableColor, view.faceView!.GetColor());
        Assert.True(view.IsDarkByLock);
        Assert.True(ShowsLock(view) && ShowsLock(View(tiles[2])));

        _game.Host.StepSeconds(0.1f);
        Assert.Equal(new Color(r, g, b, 1f), view.faceView.GetColor());
        Assert.False(view.IsDarkByLock);
        Assert.False(ShowsLock(view) || ShowsLock(View(tiles[2])));
        Assert.Empty(_board.showLocks);
    }

    /// <summary>
    /// Covers a second press on the same tile (1, 1) and on a tile in another row (1, 4).
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 4)]
    public void LockPressDuringTheCue_EndsTheFirst_AndRunsItsOwnFullLength(int first, int second)
    {
        var tiles = Show("0,0,0,1;2,0,0,2;4,0,0,3;10,0,0,4;12,0,0,5", 1, 4);
        _board.ClickLockCardUI(View(tiles[first]), true);
        // The first cue would end 0.47 seconds after the second press. The tile is still dark 1.2
        // seconds after that press, so the first cue's ending must have been dropped.
        _game.Host.StepSeconds(0.8f);

        var view = View(tiles[second]);
        _board.ClickLockCardUI(view, true);
        // A different tile loses its tint at once, without waiting for its own cue to run out.
        if (first != second) Assert.Equal(TileTint.NormalColor, View(tiles[first]).faceView!.GetColor());
        _game.Host.StepSeconds(1.2f);
        Assert.Equal(TileTint.DisableColor, view.faceView!.GetColor());
        Assert.True(ShowsLock(view));

        _game.Host.StepSeconds(0.1f);
        Assert.Equal(TileTint.NormalColor, view.faceView.GetColor());
        Assert.False(ShowsLock(view));
        Assert.All(tiles, t => Assert.False(View(t).IsDarkByLock));
    }

    /// <summary>
    /// Each time lies 0.05 seconds before or after an event: the burst at 0.2 and the end at 1.3.
    /// The touch lock and the callback change together at the end.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false, false, false)]
    [InlineData(0.25f, false, true, false)]
    [InlineData(1.25f, false, true, false)]
    [InlineData(1.35f, true, true, true)]
    public void Shuffle_BurstsAt0Point2AndEndsAt1Point3(float seconds, bool done, bool burst, bool settled)
    {
        var tiles = Show("0,0,0,1;4,0,0,1;8,0,0,2;12,0,0,2");
        // A matched tile takes no part in the shuffle, so tile 3 must keep its position at each
        // sampled time.
        tiles[3].IsMatch = true;
        var matched = View(tiles[3]);
        var matchedAt = matched.GetCurrentAnchoredPosition();
        var runs = 0;

        _board.ApplyShuffleAnim(() => runs++);
        Assert.False(_board.CanTouch());
        _game.Host.StepSeconds(seconds);

        Assert.Equal(done ? 1 : 0, runs);
        Assert.Equal(done, _board.CanTouch());
        Assert.Equal(burst, _log.Of(LogType.Warning).Any(m => m.Contains("PlayShuffleParticleAnim")));
        Assert.Equal(matchedAt, matched.GetCurrentAnchoredPosition());
        // The loop condition includes the flag, so places are compared only in the row where the
        // animation has ended, and only for the three tiles that moved.
        for (var i = 0; i < 3 && settled; i++)
        {
            var view = View(tiles[i]);
            Assert.Equal(view.GetOriginAnchoredPosition().X, view.GetCurrentAnchoredPosition().X, 2);
            Assert.Equal(view.GetOriginAnchoredPosition().Y, view.GetCurrentAnchoredPosition().Y, 2);
        }
    }

    /// <summary>
    /// "0 1 2" shows that a third tile gets no hint. In "0 9" the index 9 is out of range and
    /// becomes a tile far off the board; it has no view and is passed over, yet tile 0 is still
    /// hinted.
    /// </summary>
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
        // An empty text gives an empty list of groups, not a list holding an empty group.
        if (chosen.Count > 0) groups.Add(chosen);

        _board.ApplyHintAnim(groups);

        Assert.Equal(hinted, _board.CellViews.Count(v => v.GetHintStatus() == HintStatus.Hint));
        Assert.Equal(hinted > 0, _board.HasHint());
    }

    /// <summary>
    /// The hint covers two tiles; matching either one makes it stale, so both must stop.
    /// </summary>
    [Fact]
    public void MatchOfAHintedTile_StopsEveryHint()
    {
        var tiles = Show("0,0,0,1;4,0,0,1");
        _board.ApplyHintAnim(new List<List<BlockData>> { new() { tiles[0], tiles[1] } });

        _board.OnCardMatch(View(tiles[1]));

        Assert.False(_board.HasHint());
    }

    /// <summary>
    /// Replaces the touch path's action, so automatic matches are written down as pairs of card ids
    /// and not carried out. The returned list keeps filling after this method ends.
    /// </summary>
    private List<(int, int)> RecordMatches()
    {
        var sent = new List<(int, int)>();
        _board.TouchPath.DoAction = (_, args) =>
        {
            if (args is OnCardMatchParams p && p.MatchType == MatchType.AutoMatch) sent.Add((p.CellData1!.CardId, p.CellData2!.CardId));
            return 0;
        };
        return sent;
    }

    /// <summary>
    /// In "3 1 2 1 2" the two 1s and the two 2s find each other although they are not adjacent, and
    /// 3 has no partner. In the second row one 1 is already matched, so the other is left alone as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("five tiles: two pairs, the fifth left", "3 1 2 1 2", false, false, "1-1 2-2")]
    [InlineData("a pair with a matched tile is skipped", "1 1 2 2", false, true, "2-2")]
    [InlineData("after the win nothing", "1 1 2 2", true, false, "")]
    public void AutoMatchList_IsMatchedInPairsByCardId(string name, string cards, bool isWin, bool firstMatched, string pairs)
    {
        var sent = RecordMatches();
        var list = cards.Split(' ').Select((c, i) => new BlockData(PlayBoardDefine.GetPositionId(i * 4, 0, 0), int.Parse(c))).ToList();
        if (firstMatched) list[0].IsMatch = true;
        _board.SetWinStatus(isWin);
        // Touch is blocked first, so the last check proves that OnAutoMatch opens the board again,
        // even when it sends no pair.
        _board.DisableTouch(true);

        _board.OnAutoMatch(new MatchEvent(), list);

        Assert.Equal(pairs, string.Join(" ", sent.Select(p => p.Item1 + "-" + p.Item2)));
        Assert.True(_board.CanTouch(), name);
    }

    /// <summary>
    /// The result is the number of seconds the caller has to wait. The journey type waits only in
    /// journey mode, and the log line is written whether there is a wait or not.
    /// </summary>
    [Theory]
    [InlineData(AutoCompleteType.AllCombo, GameMode.Normal, 2f)]
    [InlineData(AutoCompleteType.JourneyLevelComplete, GameMode.Normal, 0f)]
    [InlineData(AutoCompleteType.JourneyLevelComplete, GameMode.Journey, 2f)]
    [InlineData(AutoCompleteType.LastStack, GameMode.Normal, 0f)]
    public void AutoCompleteTips_WaitOnlyForTheirAnnouncements(AutoCompleteType type, GameMode mode, float seconds)
    {
        Assert.Equal(seconds, _board.ShowAutoCompleteTips(type, mode));
        Assert.Contains(_log.Of(LogType.Warning), m => m.Contains("自动完成的UI动画"));
    }

    /// <summary>
    /// The returned 0.5 is the length of the tint; stepping 0.6 goes past its end, so the colours
    /// are final.
    /// </summary>
    [Fact]
    public void FailGrey_TintsEveryShownTileIn0Point5Seconds()
    {
        var tiles = Show("0,0,0,1;4,0,0,2");

        Assert.Equal(0.5f, _board.DoGameFailAnim());
        _game.Host.StepSeconds(0.6f);

        foreach (var tile in tiles) Assert.Equal(TileTint.DisableColor, View(tile).faceView!.GetColor());
    }

    /// <summary>
    /// Tile 0 is locked, so the arrow goes to tile 1, the first free one. From step 3 on there is
    /// no arrow, and refreshing with null does not create one.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void GuideArrow_OnlyInTheFirstTwoSteps(int step, bool shown)
    {
        var tiles = Show("0,0,0,1;4,0,0,2;8,0,0,1", 0);
        // Show builds new play data in the normal mode, so mode and step have to be set after it.
        _board.PlayData!.GameMode = GameMode.Guide;
        _board.PlayData.CurrentStep = step;

        _board.DoTutorArrowLogic();
        Assert.Same(shown ? View(tiles[1]) : null, _board.TutorArrowItem);

        // Clicking the arrowed tile moves the arrow to its free partner; there is none for card 2.
        _board.RefreshTutorArrowState(tiles[1]);
        // Tile 1 is the only one with card 2, so the arrow has nowhere to go; passing null next
        // puts it back on its first tile.
        Assert.Null(_board.TutorArrowItem);
        _board.RefreshTutorArrowState(null);
        Assert.Same(shown ? View(tiles[1]) : null, _board.TutorArrowItem);
    }

    /// <summary>
    /// The flags are set and applied first to hide both tiles, then cleared, since the undo works
    /// from the pair in MatchList and from data that already says "not matched".
    /// </summary>
    [Fact]
    public void Undo_RestoresTheMatchedPairAndClearsTheSelection()
    {
        var tiles = Show("0,0,0,1;4,0,0,1");
        foreach (var tile in tiles) tile.IsMatch = true;
        _board.ApplyMatchStatus();
        foreach (var tile in tiles) tile.IsMatch = false;
        var undo = new MatchEvent();
        undo.MatchList.AddRange(tiles);

        _board.ApplyUndoAnim(undo);

        foreach (var tile in tiles) Assert.True(View(tile).SceneObject.ActiveSelf);
        Assert.Contains(_log.Of(LogType.Warning), m => m.Contains("StopBackCardAnims"));
    }

    /// <summary>
    /// Tile 0 is free and selected, but as the left neighbour of the pressed tile it is shaken too,
    /// and a shaken tile may not stay selected.
    /// </summary>
    [Fact]
    public void ShakingTheSelectedTile_DeselectsIt()
    {
        var tiles = Show("0,0,0,1;2,0,0,2;4,0,0,3", 1);
        // Makes screen and world coordinates the same, so the centre of the touch rectangle can be
        // used directly as the pointer position.
        _board.TouchPath.ScreenToWorld = static p => p;
        var selected = View(tiles[0]);
        var at = new Vector3(selected.GetTouchRect().Center, 0f);
        // A press and release of the same pointer at one point counts as a click and selects the
        // tile.
        _board.TouchPath.OnPointerDown(1, at);
        _board.TouchPath.OnPointerUp(1, at);
        Assert.Same(selected, _board.TouchPath.LastView);

        _board.ClickLockCardUI(View(tiles[1]), true);

        Assert.Null(_board.TouchPath.LastView);
        Assert.False(selected.IsSelected());
    }

    /// <summary>
    /// Both conditions must hold: a journey game and the MatchTargetBlock task. Another task type,
    /// or the same task in a normal game, starts no flight.
    /// </summary>
    [Theory]
    [InlineData(GameType.Journey, LevelTaskType.MatchTargetBlock, true)]
    [InlineData(GameType.Journey, LevelTaskType.None, false)]
    [InlineData(GameType.Journey, LevelTaskType.MultiStepBlock, false)]
    [InlineData(GameType.Normal, LevelTaskType.MatchTargetBlock, false)]
    public void MatchContact_FliesAJourneyTaskTileToThePanel(GameType gameType, LevelTaskType task, bool flies)
    {
        var tiles = Show("0,0,0,1;4,0,0,1");
        _board.PlayData!.GameType = gameType;
        // The task sits on the second tile of the pair, so a check of the first tile alone would
        // miss it.
        tiles[1].TaskType = task;
        var match = new MatchEvent { JourneyTargetIndex = 2 };
        match.MatchList.AddRange(tiles);
        var flights = new List<(Vector3, int)>();
        _board.JourneyFlyAnimListener = (p, i, _) => flights.Add((p, i));

        _board.OnMatchComplete(match, new Vector3(1f, 2f, 0f));

        // The contact point and the target index 2 must reach the listener unchanged, and exactly
        // once.
        Assert.Equal(flies ? new[] { (new Vector3(1f, 2f, 0f), 2) } : Array.Empty<(Vector3, int)>(), flights);
    }

    /// <summary>
    /// The result is true only with more than ten tiles in normal mode, a matched pair of equal
    /// cards, and exactly one candidate group. In the first row tile 0 has its partner in tile 1,
    /// while the 2 stands alone: one group. With "1 1 2 2" tile 2 has a partner too, which makes
    /// two groups and gives false.
    /// </summary>
    [Theory]
    [InlineData("an earlier matched pair lies free", "1 1 2 3 4 5 6 7 8 20 20", "9 10", GameMode.Normal, true)]
    [InlineData("no pair is left behind", "1 1 2 3 4 5 6 7 8 20 21", "9 10", GameMode.Normal, false)]
    [InlineData("only in the normal mode", "1 1 2 3 4 5 6 7 8 20 20", "9 10", GameMode.Journey, false)]
    [InlineData("ten tiles are too few", "1 1 2 3 4 5 6 7 20 20", "8 9", GameMode.Normal, false)]
    [InlineData("two candidate groups", "1 1 2 2 4 5 6 7 8 20 20", "9 10", GameMode.Normal, false)]
    public void OnePairLookAhead_CountsTheMatchedTilesPositions(string name, string cards, string matched, GameMode mode,
        bool expected)
    {
        // Tiles stand four steps apart, twice their width, so none touches another.
        var layout = string.Join(";", cards.Split(' ').Select((c, i) => i * 4 + ",0,0," + c));
        var tiles = Show(layout);
        _board.PlayData!.GameMode = mode;
        tiles[0].TaskType = LevelTaskType.MatchBackBlock;
        tiles[2].TaskType = LevelTaskType.MatchBackBlock;
        foreach (var i in matched.Split(' ').Select(int.Parse)) tiles[i].IsMatch = true;

        Assert.True(expected == _board.ChickOneMatchContinue(), name);
    }

    // The check runs on every match while one pair is left; a board without task tiles must cost nothing.
    [Fact]
    public void OnePairLookAhead_WithoutTaskTiles_AllocatesNothing()
    {
        var tiles = Show(string.Join(";", Enumerable.Range(0, 12).Select(i => i * 4 + ",0,0," + (1 + i / 2))));
        tiles[0].IsMatch = tiles[1].IsMatch = true;
        // A first call outside the measurement, so that one-time costs such as compiling the
        // method are not counted.
        _board.ChickOneMatchContinue();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The result is kept and checked later, because an assertion between the two readings
        // could allocate memory itself.
        var result = _board.ChickOneMatchContinue();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(result);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Checks the star's lifetime from both sides of 2 seconds, at 1.9 and at 2.1. HasPool is false
    /// until a star has been given back.
    /// </summary>
    [Fact]
    public void GoodJobStar_ShowsRightOfThePointAndGoesBackToItsPoolAfter2Seconds()
    {
        var pool = PoolManager.Create();
        pool.RegisterGoCreate(GameBoardAnim.GoodJobPoolName, parent => SceneObject.CreateUI("Star", parent));
        Show("0,0,0,1");

        _board.ShowGoodJob(new Vector3(1f, 2f, 0f), new Vector3(0.6f, 0.6f, 1f));
        _game.Host.StepSeconds(1.9f);
        Assert.False(pool.HasPool(GameBoardAnim.GoodJobPoolName));
        _game.Host.StepSeconds(0.2f);

        Assert.True(pool.HasPool(GameBoardAnim.GoodJobPoolName));
        // Taking the star out again gives the returned object, still where it was shown: 0.1 to
        // the right of the requested x of 1.
        var star = pool.Get(GameBoardAnim.GoodJobPoolName, null)!;
        Assert.Equal(1.1f, star.Transform.Position.X, 3);
    }

    /// <summary>
    /// Clearing the board at 1 second must not cancel the return; otherwise the star would be lost
    /// to its pool. The steps add up to 2.1 seconds, just past the normal return time.
    /// </summary>
    [Fact]
    public void GoodJobStar_GoesBackToItsPoolEvenWhenTheBoardIsClearedMeanwhile()
    {
        var pool = PoolManager.Create();
        pool.RegisterGoCreate(GameBoardAnim.GoodJobPoolName, parent => SceneObject.CreateUI("Star", parent));
        Show("0,0,0,1");
        _board.ShowGoodJob(new Vector3(1f, 2f, 0f), new Vector3(0.6f, 0.6f, 1f));
        _game.Host.StepSeconds(1f);

        _board.SceneObject.GetComponent<GameBoardAnim>()!.Clear();
        _game.Host.StepSeconds(1.1f);

        Assert.True(pool.HasPool(GameBoardAnim.GoodJobPoolName));
    }
}
