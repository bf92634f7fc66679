/*
 * Plays one match effect through BlockMatchAnimControl and checks what happens to the pooled score
 * object. Each test installs a fresh PoolManager, registers creators for the score object and the
 * burst, builds the control, and then steps the fixture's clock for a second. In the scored modes
 * the object is created once, shown, and parked again. In journey mode it is not created, and an
 * object lacking its score component is left out of the pool.
 */
using System.Numerics;
using Engine;
using Game.Board.Control;
using Game.Board.Model;
using Game.BoardView;
using Game.State;
using Xunit;

namespace Game.Tests.BoardView;

/// <summary>The score fly-out the match effects start in scored modes.</summary>
public sealed class MatchScoreItemTests : IDisposable
{
    private readonly TileFixture _tiles = new();

    public void Dispose() => _tiles.Dispose();

    private static PoolManager Pool()
    {
        // The pool is installed in the shared GameModuleManager, so a test calls this before it
        // builds the control and plays a match.
        var pool = PoolManager.Create();
        GameModuleManager.Instance!.PoolManager = pool;
        return pool;
    }

    private BlockMatchAnimControl Control()
    {
        var control = new BlockMatchAnimControl();
        var board = SceneObject.CreateUI("board", _tiles.Grid);
        control.Init(board.AddComponent<GameBoardAnim>(), board.Transform, 0);
        return control;
    }

    [Theory]
    [InlineData(GameMode.Normal, true)]
    [InlineData(GameMode.Dc, true)]
    [InlineData(GameMode.Journey, false)]
    public void MatchEffect_FliesAPooledScoreItem_AndReturnsIt(GameMode mode, bool flies)
    {
        var pool = Pool();
        // Collects the objects the creator builds, so its count shows how often the pool had to
        // make one.
        var made = new List<SceneObject>();
        pool.RegisterGoCreate(PoolDefine.ItemCombineScoreEffect, parent =>
        {
            var obj = ScoreEffectItemSAComponent.Build();
            obj.Transform.SetParent(parent, false);
            made.Add(obj);
            return obj;
        });
        pool.RegisterGoCreate(PoolDefine.ItemCombineEffect, static parent => SceneObject.CreateUI("burst", parent));
        var control = Control();
        var grid = new PlayBoardData<BlockView>();
        var a = TileFixture.Tile(2, 2);
        var b = TileFixture.Tile(6, 2);
        var viewA = _tiles.Make(a).View;
        var viewB = _tiles.Make(b).View;
        control.SetData(grid, new LevelPlayData { GameMode = mode });

        control.PlayMatchEffect(new MatchEvent { MatchList = { a, b }, Score = 40, Combo = 3 }, viewA, viewB, null, null,
            Vector3.Zero, false, null, null);

        Assert.Equal(flies ? 1 : 0, made.Count);
        if (!flies) return;
        var item = made[0].GetComponent<ScoreEffectItemSAComponent>()!;
        Assert.Same(item.Text_InGameScore_Lv[1], item.Text_InGameScore); // combo 3: level 1
        _tiles.Seconds(1f);
        Assert.False(made[0].ActiveSelf); // parked in its pool
        // Getting the same instance back proves it was returned to the pool; an object that was
        // only hidden would make the pool build a second one.
        Assert.Same(made[0], pool.Get(PoolDefine.ItemCombineScoreEffect, null));
    }

    [Fact]
    public void MatchEffect_ScoreObjectWithoutItsComponent_IsNeitherShownNorReturned()
    {
        var pool = Pool();
        // This object has no ScoreEffectItemSAComponent, so the effect finds nothing it can play
        // on it.
        var bare = SceneObject.CreateUI("bare");
        pool.RegisterGoCreate(PoolDefine.ItemCombineScoreEffect, _ => bare);
        pool.RegisterGoCreate(PoolDefine.ItemCombineEffect, static parent => SceneObject.CreateUI("burst", parent));
        var control = Control();
        var a = TileFixture.Tile(2, 2);
        var b = TileFixture.Tile(6, 2);
        control.SetData(new PlayBoardData<BlockView>(), new LevelPlayData { GameMode = GameMode.Normal });

        control.PlayMatchEffect(new MatchEvent { MatchList = { a, b } }, _tiles.Make(a).View, _tiles.Make(b).View, null, null,
            Vector3.Zero, false, null, null);
        // Waits the same second that the normal case needs to park its item, so a late return
        // would show up below.
        _tiles.Seconds(1f);

        Assert.False(pool.HasPool(PoolDefine.ItemCombineScoreEffect));
    }
}
