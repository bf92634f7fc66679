/*
 * Tests the clouds that fly to multi-step tiles, and the match animation that sends them. The
 * constructor installs a pool and a sound counter in GameModuleManager, initialises a
 * GameBoardAnim, and then registers plain objects under the pool names. Tests reach the cloud
 * control through the board's MatchAnimControl, start flights, and step the fixture's clock to see
 * clouds counted in flight and then returned. Others check the flight formulas, the creators that
 * Init registers, and a whole match from slide to burst.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Board.Control;
using Game.Board.Model;
using Game.BoardView;
using Game.Core.Assets;
using Game.State;
using Xunit;

namespace Game.Tests.BoardView;

public sealed class MultiStepCloudTests : IDisposable
{
    /// <summary>
    /// Feature with a fixed tile list, which lets a test choose the tiles the clouds are sent to;
    /// an empty list reports that there is nothing to animate.
    /// </summary>
    private sealed class Listed(BlockFeatureType type, List<BlockData> list) : BlockFeature
    {
        public override bool CanAnim() => list.Count > 0;

        public override List<BlockData>? GetAnimList() => list;

        public override BlockFeatureType GetCardEffectType() => type;
    }

    /// <summary>
    /// Counts play requests in place of playing them, whatever reference is passed, null included.
    /// </summary>
    private sealed class CountingSounds : SoundManager
    {
        public int Played;

        public override void Play(AssetReference? acRef) => Played++;
    }

    private readonly TileFixture _tiles = new();
    private readonly PoolManager _pool = PoolManager.Create();
    private readonly PlayBoardData<BlockView> _grid = new();
    private readonly CountingSounds _sounds = new();
    private readonly GameBoardAnim _anim;

    public MultiStepCloudTests()
    {
        // The pool has to be in place before Init below, because Init registers the board's
        // creators in whichever pool the manager holds at that time.
        GameModuleManager.Instance!.PoolManager = _pool;
        GameModuleManager.Instance.SoundManager = _sounds;
        var board = SceneObject.CreateUI("Board", _tiles.Grid);
        _anim = board.AddComponent<GameBoardAnim>();
        _anim.effectTransform = SceneObject.CreateUI("Effects", board.Transform).RectTransform;
        _anim.Init(0, null);
        // Plain stand-ins for the templates, so the test sees exactly what the pool holds.
        _pool.RegisterGoCreate(PoolDefine.ElfMahjongFlyCloud, p => SceneObject.CreateUI("Cloud", p));
        _pool.RegisterGoCreate(PoolDefine.CellAnim, p =>
        {
            var copy = SceneObject.CreateUI("Copy", p);
            copy.RectTransform!.SizeDelta = new Vector2(136.8f, 170f);
            return copy;
        });
        _pool.RegisterGoCreate(PoolDefine.MatchParent, p =>
        {
            var obj = SceneObject.CreateUI("Parent", p);
            obj.AddComponent<CanvasGroup>();
            return obj;
        });
        _pool.RegisterGoCreate(PoolDefine.ItemCombineEffect, p => SceneObject.CreateUI("Burst", p));
    }

    public void Dispose() => _tiles.Dispose();

    [Theory]
    [InlineData(0.5f, 0f, 0f, 0.2f)] // close: the minimum time
    [InlineData(3f, 4f, 0f, 1f)] // distance 5: the maximum
    [InlineData(0f, 2.5f, 0f, 0.5f)]
    [InlineData(0f, 0f, 9f, 0.2f)] // another layer at the same x and y: no distance
    public void CloudTime_IsPlaneDistanceOverFive(float x, float y, float z, float expected)
    {
        var end = new Vector3(x, y, z);

        // Only x and y count: (3, 4) is 5 apart, and 5 / 5 gives 1 s. A distance of 0.5 would give
        // 0.1 s and is raised to 0.2 s.
        Assert.Equal(expected, BlockMatchMultiStepAnimControl.FlyTime(Vector3.Zero, end), 4);
        var control = BlockMatchMultiStepAnimControl.ControlPoint(Vector3.Zero, end);
        var dist = new Vector2(x, y).Length();
        // For the end (3, 4, 0) the distance is 5, so the control point is (1.5, 2 + 3.25, 0) =
        // (1.5, 5.25, 0). The z part is halved as well, although it is left out of the distance.
        Assert.Equal(new Vector3(x / 2f, y / 2f + 0.65f * dist, z / 2f), control);
        // Half the control point's lift is the curve's height over the midpoint.
        var top = BlockMatchMultiStepAnimControl.Bezier(Vector3.Zero, control, end, 0.5f);
        // At t = 0.5 a quadratic curve weighs start, control and end by 1/4, 1/2 and 1/4. For the
        // end (3, 4, 0) that gives y = 5.25 / 2 + 4 / 4 = 3.625, which is the midpoint 2 plus
        // 0.325 × 5.
        Assert.Equal(y / 2f + 0.325f * dist, top.Y, 4);
    }

    /// <summary>
    /// Builds an event whose feature lists two tiles, of which only the step tile has a view in the
    /// grid. One cloud is therefore expected per event, and the tile without a view must not stop
    /// the one after it.
    /// </summary>
    private (MatchEvent Event, BlockView View) StepMatch(int step)
    {
        var stepTile = TileFixture.Tile(10, 10);
        stepTile.TaskType = LevelTaskType.MultiStepBlock;
        stepTile.TransStep = step;
        var view = _tiles.Make(stepTile).View;
        _grid.Set(stepTile.PositionId, view, 1, 1);
        var missing = TileFixture.Tile(20, 20); // listed without a view: skipped
        var matchEvent = new MatchEvent { CardEffectList = [new Listed(BlockFeatureType.MultiStep, [missing, stepTile])] };
        return (matchEvent, view);
    }

    [Fact]
    public void Cloud_LandsOnTheTileAndGoesBackToThePool()
    {
        var (matchEvent, view) = StepMatch(2);
        var clouds = _anim.MatchAnimControl!.MultiStepAnimControl!;
        var start = view.Transform.Position + new Vector3(-3f, -4f, 0f); // 1 s away

        clouds.PlayMultiStepBlockAnims(_grid, matchEvent, start);
        Assert.Equal(1, clouds.FlyingCount);
        // Half of the 1 s flight is over here; the next 0.6 s bring the total to 1.1 s, just past
        // the landing.
        _tiles.Seconds(0.5f);
        Assert.Equal(1, clouds.FlyingCount);
        _tiles.Seconds(0.6f);

        Assert.Equal(0, clouds.FlyingCount);
        Assert.True(_pool.HasPool(PoolDefine.ElfMahjongFlyCloud));
    }

    [Theory]
    [InlineData(MatchType.Normal, 1)]
    [InlineData(MatchType.AutoComplete, 0)] // only a normal match advances the steps
    public void StepPairMatch_SendsCloudsOnlyForNormalMatches(MatchType type, int expected)
    {
        var (matchEvent, view) = StepMatch(1);
        var a = TileFixture.Tile(2, 2);
        // Only this tile of the pair is marked as multi-step, and that is enough to keep the burst
        // away.
        a.TaskType = LevelTaskType.MultiStepBlock;
        var b = TileFixture.Tile(8, 2);
        var viewA = _tiles.Make(a).View;
        var viewB = _tiles.Make(b).View;
        matchEvent.MatchList.AddRange([a, b]);
        matchEvent.MatchType = type;
        var control = _anim.MatchAnimControl!;
        // PlayMatchEffect takes no grid, so the control must be given the one holding the step
        // tile's view beforehand.
        control.SetData(_grid, new LevelPlayData { GameMode = GameMode.Journey });

        control.PlayMatchEffect(matchEvent, viewA, viewB, null, null, view.Transform.Position, false, null, null);

        // Read without stepping the clock, so a cloud that was sent cannot have landed yet.
        Assert.Equal(expected, control.MultiStepAnimControl!.FlyingCount);
        Assert.Empty(control.EffectDict); // no burst for a multi-step pair
    }

    [Fact]
    public void ClearedBoard_ReturnsCloudsInFlight()
    {
        var (matchEvent, view) = StepMatch(5);
        var clouds = _anim.MatchAnimControl!.MultiStepAnimControl!;
        // Starting 5 units below the tile makes the flight last 1 s, so the cloud is still under
        // way when the board is cleared 0.3 s later.
        clouds.PlayMultiStepBlockAnims(_grid, matchEvent, view.Transform.Position + new Vector3(0f, -5f, 0f));
        _tiles.Seconds(0.3f);

        _anim.Clear();

        Assert.Equal(0, clouds.FlyingCount);
        Assert.True(_pool.HasPool(PoolDefine.ElfMahjongFlyCloud));
        // Runs past the moment the cloud would have landed. A flight that survived the clearing
        // would return its cloud a second time here.
        _tiles.Seconds(1f);
        // Returned once only: one parked cloud, then a fresh one.
        var parked = _pool.Get(PoolDefine.ElfMahjongFlyCloud, null);
        Assert.NotNull(parked);
        // Had the cloud been parked twice, this second request would hand out the same object
        // again.
        Assert.NotSame(parked, _pool.Get(PoolDefine.ElfMahjongFlyCloud, null));
    }

    [Fact]
    public void Init_RegistersTheBoardCreators()
    {
        // The constructor's Init filled the other pool, so a new pool and a second board show what
        // Init registers by itself.
        var pool = PoolManager.Create();
        GameModuleManager.Instance!.PoolManager = pool;
        var anim = SceneObject.CreateUI("Other").AddComponent<GameBoardAnim>();

        anim.Init(0, null);

        // A registered name never falls back to loading a resource of its own name.
        Assert.Null(pool.Get(PoolDefine.Score, null));
        Assert.NotNull(anim.MatchAnimControl);
    }

    [Fact]
    public void MatchAnim_PlaysEffectsAtContactAndEndsOnce()
    {
        var a = TileFixture.Tile(2, 2);
        var b = TileFixture.Tile(8, 2);
        var viewA = _tiles.Make(a).View;
        var viewB = _tiles.Make(b).View;
        // Both views go into the grid that RefreshData receives, since the match event carries
        // only the tile data.
        _grid.Set(a.PositionId, viewA, 1, 1);
        _grid.Set(b.PositionId, viewB, 1, 1);
        _anim.RefreshData(new LevelPlayData { GameMode = GameMode.Normal }, _grid, null);
        var matchEvent = new MatchEvent { MatchList = { a, b } };
        // Counters rather than flags, so that a callback raised twice fails the test.
        int completes = 0, ends = 0;

        // The fixture's tiles stand in reference pixels, 410 apart, so the slide is long.
        _anim.StartRoutine(_anim.ApplyMatchAnimDelay(matchEvent, false, 0f, GameMode.Normal, null, null,
            _ => completes++, () => ends++, null, null));
        // Starting the routine makes no sound yet; the single sound belongs to the contact at the
        // end of the slide.
        Assert.Equal(0, _sounds.Played);
        // Long enough for the slide and for the burst's 3 s before it goes back to the pool.
        _tiles.Seconds(15f);

        Assert.Equal(1, _sounds.Played);
        Assert.Equal(1, completes);
        Assert.Equal(1, ends);
        // The burst at the contact went back to its pool 3 s later.
        Assert.Empty(_anim.MatchAnimControl!.EffectDict);
        Assert.True(_pool.HasPool(PoolDefine.ItemCombineEffect));
    }
}
