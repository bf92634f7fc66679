/*
 * Checks what a match sets off besides the tile motion: sounds, particle bursts, the combo
 * message, ranking items flying to their counter and the auto-merge effect. The constructor wires
 * a BlockMatchAnimControl to a recording sound manager and a pool whose objects come from Make.
 * Tests then build tiles with Pair or View, trigger an effect and step the clock. EffectDict shows
 * which bursts are still out, and the pool shows which have come back.
 */
using System.Numerics;
using Engine;
using Game.Board.Control;
using Game.Board.Model;
using Game.BoardView;
using Game.Core.Assets;
using Game.Core.Messaging;
using Game.State;
using Game.Strategies;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class MatchEffectTests : IDisposable
{
    private const string Combine = "Sound/combine";
    private const string StepCombine = "Sound/step_combine";
    private const string RankCombine = "Sound/rank_combine";

    /// <summary>
    /// Notes the id of each requested sound in order instead of playing it, so a test can check
    /// both which sound came and that it came once.
    /// </summary>
    private sealed class RecordingSounds : SoundManager
    {
        public readonly List<string> Played = new();

        public override void Play(AssetReference? acRef) => Played.Add(acRef?.AssetGUID ?? "none");
    }

    /// <summary>
    /// Forces ranking open; a test that doesn't install it runs with ranking closed.
    /// </summary>
    private sealed class OpenRanking : RankingManager
    {
        public override bool RankingIsOpen() => true;
    }

    private readonly TileFixture _tiles = new();
    private readonly RecordingSounds _sounds = new();
    private readonly PoolManager _pool = PoolManager.Create();
    private readonly BlockMatchAnimControl _control = new();
    private readonly PlayBoardData<BlockView> _grid = new();
    private readonly SceneObject _board;
    /// <summary>
    /// Counts objects built by the pool's creators. An object reused from the pool doesn't raise
    /// it, and the number also keeps names distinct.
    /// </summary>
    private int _made;

    /// <summary>
    /// The config, pool and sound manager are put in place before any effect plays, because the
    /// control works through these shared services. A creator is registered for each effect name,
    /// so the pool can build an object when it has none parked.
    /// </summary>
    public MatchEffectTests()
    {
        var config = new GlobalGameConfig();
        config.mCommonConfig_.mItemCombineSound_ = Combine;
        config.mCommonConfig_.mStepItemCombineSound_ = StepCombine;
        config.mCommonConfig_.mItemCombineRankSound_ = RankCombine;
        _tiles.Window.GameHost.Use(new GameManager { mGlobalGameConfig_ = config });
        _tiles.Window.GameHost.Hub.PoolManager = _pool;
        _tiles.Window.GameHost.Hub.SoundManager = _sounds;
        _board = SceneObject.CreateUI("Board", _tiles.Grid);
        var effects = SceneObject.CreateUI("Effects", _board.Transform);
        _control.Init(_board.AddComponent<GameBoardAnim>(), effects.Transform, 3);
        foreach (var name in new[] { PoolDefine.ItemCombineEffect, "Burst", PoolDefine.ElfMahjongFlyCloud, PoolDefine.AutoMatchEffectView })
            _pool.RegisterGoCreate(name, parent => Make(name, parent));
    }

    public void Dispose()
    {
        _tiles.Dispose();
    }

    private SceneObject Make(string name, Transform? parent)
    {
        _made++;
        var obj = SceneObject.CreateUI(name + _made, parent);
        // Only the auto-merge effect is given its view component; the other effects are bare
        // objects.
        if (name == PoolDefine.AutoMatchEffectView) obj.AddComponent<AutoMatchEffectView>();
        return obj;
    }

    private BlockView View(BlockData tile)
    {
        var view = _tiles.Make(tile).View;
        // The grid is how the control finds a tile's view, so a tile has to be entered under its
        // position before an effect uses it.
        _grid.Set(tile.PositionId, view, 1, 1);
        return view;
    }

    /// <summary>
    /// The edit runs on both tiles before their views are made, so views and event agree on the
    /// changed data.
    /// </summary>
    private (MatchEvent Event, BlockView A, BlockView B) Pair(Action<BlockData>? edit = null)
    {
        var a = TileFixture.Tile(2, 2);
        var b = TileFixture.Tile(8, 2);
        edit?.Invoke(a);
        edit?.Invoke(b);
        var matchEvent = new MatchEvent { MatchList = { a, b } };
        return (matchEvent, View(a), View(b));
    }

    /// <summary>
    /// SetData comes first because it hands over the grid and the game mode that the effect depends
    /// on. The fixed point (1, 2, 0) is what the complete callback should receive.
    /// </summary>
    private void Play(MatchEvent matchEvent, BlockView a, BlockView b, GameMode mode, Action<Vector3>? complete = null)
    {
        _control.SetData(_grid, new LevelPlayData { GameMode = mode });
        _control.PlayMatchEffect(matchEvent, a, b, null, null, new Vector3(1f, 2f, 0f), true, null, complete);
    }

    [Theory]
    [InlineData("plain", Combine, 1)]
    [InlineData("step", StepCombine, 0)] // a multi-step pair sounds but bursts nothing
    [InlineData("rank", RankCombine, 1)] // the ranking sound in place of the match sound; the burst while ranking is open
    public void MatchSoundAndBurst_FollowTheTiles(string kind, string sound, int bursts)
    {
        // Ranking is open in all three rows, so the differences come from the tile flags alone.
        _tiles.Window.GameHost.Use(new OpenRanking());
        var (matchEvent, a, b) = Pair(t =>
        {
            if (kind == "step") t.TaskType = LevelTaskType.MultiStepBlock;
            if (kind == "rank") t.IsRankTarget = true;
        });
        Vector3? completedAt = null;

        Play(matchEvent, a, b, GameMode.Normal, p => completedAt = p);

        Assert.Equal([sound], _sounds.Played);
        Assert.Equal(bursts, _control.EffectDict.Count);
        // No time has been stepped, so the callback must have run during the call, with the match
        // position.
        Assert.Equal(new Vector3(1f, 2f, 0f), completedAt);
    }

    /// <summary>
    /// Normal and Dc matches announce a combo once, Journey and Guide matches not at all.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Normal, 1)]
    [InlineData(GameMode.Dc, 1)]
    [InlineData(GameMode.Journey, 0)]
    [InlineData(GameMode.Guide, 0)]
    public void ComboMessage_OnlyInScoredModes(GameMode mode, int expected)
    {
        var shown = 0;
        Action<MatchEvent> onCombo = _ => shown++;
        MessageHandler.Add(MessageType.OnGameShowCombo, onCombo);
        try
        {
            var (matchEvent, a, b) = Pair();
            Play(matchEvent, a, b, mode);
        }
        finally
        {
            // The handler list is static, so a handler left behind would go on counting in later
            // tests.
            MessageHandler.Remove(MessageType.OnGameShowCombo, onCombo);
        }

        Assert.Equal(expected, shown);
    }

    /// <summary>
    /// With one of the two views null the whole effect is skipped: no sound, and the complete
    /// callback isn't called either, so a caller can't rely on it in that case.
    /// </summary>
    [Fact]
    public void MissingTileData_PlaysNothing()
    {
        var (matchEvent, a, _) = Pair();
        var completed = 0;

        _control.SetData(_grid, new LevelPlayData());
        _control.PlayMatchEffect(matchEvent, a, null, null, null, Vector3.Zero, true, null, _ => completed++);

        Assert.Empty(_sounds.Played);
        Assert.Equal(0, completed);
    }

    [Theory]
    [InlineData("", PoolDefine.ItemCombineEffect)]
    [InlineData("Burst", "Burst")]
    public void Burst_GoesBackToItsPoolAfterThreeSeconds(string particle, string pool)
    {
        var burst = _control.PlayMatchParticleAnim(new Vector3(1f, 2f, 0f), new MatchEvent { MatchParticleName = particle });

        Assert.NotNull(burst);
        Assert.Equal(new Vector3(1f, 2f, 0f), burst.Transform.Position);
        _tiles.Seconds(2.9f);
        // The pool for this name comes into being only when an object is returned. It is therefore
        // still missing at 2.9 s and present at 3.1 s.
        Assert.False(_pool.HasPool(pool));
        _tiles.Seconds(0.2f);
        Assert.True(_pool.HasPool(pool));
        Assert.Empty(_control.EffectDict);
        // Taking from the pool gives back the very same object, so it was parked and not
        // destroyed.
        Assert.Same(burst, _pool.Get(pool, null));
    }

    /// <summary>
    /// Clear returns the burst after 1 s, yet its three-second return was already scheduled.
    /// Stepping on to 3.5 s passes that moment, which must not park the object a second time.
    /// </summary>
    [Fact]
    public void ClearBeforeThreeSeconds_ReturnsTheBurstOnce()
    {
        var burst = _control.PlayMatchParticleAnim(Vector3.Zero, new MatchEvent());
        _tiles.Seconds(1f);

        _control.Clear();
        Assert.Empty(_control.EffectDict);
        _tiles.Seconds(2.5f);

        // Returned once: one parked object, then a fresh one.
        Assert.Same(burst, _pool.Get(PoolDefine.ItemCombineEffect, null));
        // Had it been parked twice, this second request would hand out the same object again, and
        // two effects would share it.
        Assert.NotSame(burst, _pool.Get(PoolDefine.ItemCombineEffect, null));
    }

    /// <summary>
    /// The same object is out twice. The first use would end at 3 s, but at 3.5 s the second use is
    /// only 1.5 s old and must still be out. It goes back by 3.1 s of its own time.
    /// </summary>
    [Fact]
    public void BurstTakenAgainAfterClear_KeepsItsOwnThreeSeconds()
    {
        var burst = _control.PlayMatchParticleAnim(Vector3.Zero, new MatchEvent());
        _tiles.Seconds(2f);
        _control.Clear();
        var again = _control.PlayMatchParticleAnim(Vector3.Zero, new MatchEvent());
        Assert.Same(burst, again);

        _tiles.Seconds(1.5f);
        Assert.True(_control.EffectDict.ContainsKey(again!));
        _tiles.Seconds(1.6f);

        Assert.Empty(_control.EffectDict);
    }

    /// <summary>
    /// Records the calls in order, so the test can check the sequence and not only that they
    /// happened.
    /// </summary>
    private sealed class FakeCounter(Transform landing) : IRankingCollectTarget
    {
        public readonly List<string> Calls = new();
        public Transform? GetRankingCollectItemTrans() => landing;
        public void ShowRankingCollectItem() => Calls.Add("show");
        public void HideRankingCollectItem() => Calls.Add("hide");
        public void RefreshRankingCollectItem(bool isStart) => Calls.Add("refresh " + isStart);
    }

    [Theory]
    [InlineData(true, true, "refresh True,show,refresh False,hide", 2)]
    [InlineData(true, false, "", 0)]   // no play screen: the burst alone
    [InlineData(false, true, "", 0)]   // ranking closed: nothing at all
    public void RankingPair_FliesTwoItemsIntoTheCounter(bool rankingOpen, bool playScreen, string calls, int items)
    {
        if (rankingOpen) _tiles.Window.GameHost.Use(new OpenRanking());
        var made = new List<SceneObject>();
        // Supplies the flying item and keeps hold of every one made, so the test can follow them
        // after the control has let go.
        Templates.Register(BlockMatchAnimControl.RankItemFlyEffect, () =>
        {
            var item = SceneObject.CreateUI("RankItem");
            made.Add(item);
            return item;
        });
        var landing = SceneObject.CreateUI("Counter", _board.Transform).Transform;
        landing.Position = new Vector3(5f, 7f, 0f);
        var counter = new FakeCounter(landing);
        // The control asks this function for its counter; null stands for having no play screen.
        _control.RankingCollectTarget = () => playScreen ? counter : null;
        var (matchEvent, a, b) = Pair(t => t.IsRankTarget = true);

        Play(matchEvent, a, b, GameMode.Normal);
        // At 0.75 s the items have arrived but still exist, so their parent and position can be
        // read. By 1.05 s they must be destroyed.
        _tiles.Seconds(0.75f);
        Assert.All(made, item => Assert.Same(landing, item.Transform.Parent));
        if (items > 0) Assert.True(Vector3.Distance(landing.Position, made[0].Transform.Position) < 0.1f);
        _tiles.Seconds(0.3f);

        Assert.Equal(calls, string.Join(",", counter.Calls));
        // Needed beside the checks over all items, which pass on an empty list.
        Assert.Equal(items, made.Count);
        Assert.All(made, item => Assert.True(item.IsDestroyed));
        // The burst depends on ranking being open, not on the play screen: a ranking pair bursts
        // without a counter, but not while ranking is closed.
        Assert.Equal(rankingOpen ? 1 : 0, _control.EffectDict.Count);
    }

    [Fact]
    public void AutoMerge_CompletesOnceWithTheWholeList()
    {
        var list = new List<BlockData> { TileFixture.Tile(2, 8), TileFixture.Tile(6, 8), TileFixture.Tile(10, 8) };
        var views = list.ConvertAll(View);
        _control.SetData(_grid, new LevelPlayData());
        var calls = new List<List<BlockData>>();

        _control.PlayAutoMergeEffectAnim(list, Vector3.Zero, calls.Add);
        // The tiles are locked as soon as the merge starts, so they can't be played during the
        // effect; they are freed again by the time it is over.
        Assert.All(views, v => Assert.False(v.CanOperate()));
        _tiles.Seconds(1f);

        Assert.Single(calls);
        // The callback gets the caller's own list, once for the whole merge and not once per tile.
        Assert.Same(list, calls[0]);
        Assert.All(views, v => Assert.True(v.CanOperate()));
        // Three tiles led to three newly built effect objects in all.
        Assert.Equal(3, _made);
    }
}
