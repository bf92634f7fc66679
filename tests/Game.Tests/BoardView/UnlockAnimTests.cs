/*
 * Checks how the board animation treats tiles that a match unlocks. The constructor builds a board
 * with an effects layer, registers factories for the pooled animation objects and hands the
 * component an empty grid. A test places tiles in that grid, starts ApplyMatchAnimDelay as a
 * routine and advances time through the tile fixture. The callback passed to the routine records
 * each flight, which is how the tests see the outcome.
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

public sealed class UnlockAnimTests : IDisposable
{
    /// <summary>
    /// Replaces playback with nothing, so the animation can ask for sounds without any audio behind
    /// it.
    /// </summary>
    private sealed class SilentSounds : SoundManager
    {
        public override void Play(AssetReference? acRef) { }
    }

    /// <summary>
    /// Stands for a card effect that is ready to animate and reports the given tiles as the ones it
    /// unlocks.
    /// </summary>
    private sealed class Unlocks(List<BlockData> tiles) : BlockFeature
    {
        public override bool CanAnim() => true;
        public override List<BlockData>? GetAnimList() => tiles;
        public override BlockFeatureType GetCardEffectType() => BlockFeatureType.Unlock;
    }

    private readonly TileFixture _tiles = new();
    private readonly PoolManager _pool = PoolManager.Create();
    private readonly PlayBoardData<BlockView> _grid = new();
    private readonly GameBoardAnim _anim;
    private int _copies;

    public UnlockAnimTests()
    {
        // The shared manager gets its pool and sounds before the board component is added and
        // initialised.
        GameModuleManager.Instance!.PoolManager = _pool;
        GameModuleManager.Instance.SoundManager = new SilentSounds();
        var board = SceneObject.CreateUI("Board", _tiles.Grid);
        var effects = SceneObject.CreateUI("Effects", board.Transform);
        _anim = board.AddComponent<GameBoardAnim>();
        _anim.effectTransform = effects.RectTransform;
        _anim.Init(0, null);
        // Both animation pools build the same kind of copy, and the running number keeps the
        // copies' names distinct.
        foreach (var name in new[] { PoolDefine.CellAnim, PoolDefine.CellUnlockAnim })
            _pool.RegisterGoCreate(name, parent =>
            {
                _copies++;
                var copy = SceneObject.CreateUI("Copy" + _copies, parent);
                copy.AddComponent<BlockMatchView>();
                return copy;
            });
        _pool.RegisterGoCreate(PoolDefine.MatchParent, parent =>
        {
            var node = SceneObject.CreateUI("Parent", parent);
            node.AddComponent<CanvasGroup>();
            return node;
        });
        // The component receives the grid object while it is empty; the tests fill that same
        // object afterwards through Place.
        _anim.RefreshData(new LevelPlayData { GameMode = GameMode.Journey }, _grid, null);
    }

    public void Dispose() => _tiles.Dispose();

    private BlockData Place(int x, int y)
    {
        var tile = TileFixture.Tile(x, y);
        // The view is stored under the tile's PositionId, the key the test later uses to get it
        // back.
        _grid.Set(tile.PositionId, _tiles.Make(tile).View, 1, 1);
        return tile;
    }

    [Fact]
    public void UnlockedTiles_SwellAndVanishThenFlyToTheTaskPanel()
    {
        var a = Place(2, 2);
        var b = Place(8, 2);
        var freed = Place(4, 6);
        freed.IsMatch = true;
        // This tile is never put in the grid, so the unlock list also holds an entry without a
        // view; the single flight expected below shows that it adds none.
        var noView = TileFixture.Tile(12, 12);
        var matchEvent = new MatchEvent
        {
            MatchList = { a, b },
            JourneyTargetIndex = 2,
            CardEffectList = [new Unlocks([freed, noView])],
        };
        var flights = new List<(Vector3 Position, int Index)>();

        _anim.StartRoutine(_anim.ApplyMatchAnimDelay(matchEvent, false, 0f, GameMode.Journey, null,
            (p, index, _) => flights.Add((p, index)), null, null, null, null));
        var freedView = _grid.Get(freed.PositionId)!;
        // No time has been advanced yet, so the tile's own view must be hidden as soon as the
        // routine starts.
        Assert.False(freedView.SceneObject.ActiveSelf);
        // Brackets the moment of the flight: none after 0.5 s, one by 0.7 s in total.
        _tiles.Seconds(0.5f);
        Assert.Empty(flights);
        _tiles.Seconds(0.2f);

        var flight = Assert.Single(flights);
        Assert.Equal(2, flight.Index);
        Assert.Equal(freedView.GetContentPosition(), flight.Position);
        Assert.True(_pool.HasPool(PoolDefine.CellUnlockAnim));
    }

    [Fact]
    public void MatchWithoutUnlocks_FliesNothing()
    {
        var a = Place(2, 2);
        var b = Place(8, 2);
        var flights = 0;

        _anim.StartRoutine(_anim.ApplyMatchAnimDelay(new MatchEvent { MatchList = { a, b } }, false, 0f, GameMode.Journey,
            null, (_, _, _) => flights++, null, null, null, null));
        // One second is well past the 0.7 s by which an unlocked tile has flown in the test above.
        _tiles.Seconds(1f);

        Assert.Equal(0, flights);
        // The factory is registered here too, so a pool of this name appears through use and not
        // through registration.
        Assert.False(_pool.HasPool(PoolDefine.CellUnlockAnim));
    }
}
