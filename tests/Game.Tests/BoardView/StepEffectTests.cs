/*
 * Exercises the effects that stand in for tiles during a match: pooled tile copies, their step
 * markers, the turning copy of an auto-completed pair, and the clouds that fly to multi-step
 * tiles. The constructor wires a real GameBoardAnim to a pool and an effects layer; tests then
 * call it directly, or its multi-step control, and step time with the tile fixture. Expected times
 * come from the templates' own constants, so a changed duration moves the checks with it. Since
 * copies and clouds go back to the pool, several tests look for state left over from an earlier
 * use.
 */
using System.Numerics;
using Engine;
using Engine.Timeline;
using Game.Board.Control;
using Game.Board.Model;
using Game.BoardView;
using Game.State;
using Xunit;

namespace Game.Tests.BoardView;

/// <summary>Tile copies and multi-step clouds made from the shipped templates through the play-screen pool.</summary>
public sealed class StepEffectTests : IDisposable
{
    /// <summary>
    /// Hands a fixed list of tiles to the match event as its multi-step targets; an empty list
    /// reports that there is nothing to animate.
    /// </summary>
    private sealed class Listed(List<BlockData> list) : BlockFeature
    {
        public override bool CanAnim() => list.Count > 0;

        public override List<BlockData>? GetAnimList() => list;

        public override BlockFeatureType GetCardEffectType() => BlockFeatureType.MultiStep;
    }

    private readonly TileFixture _tiles = new();
    private readonly PoolManager _pool = PoolManager.Create();
    private readonly PlayBoardData<BlockView> _grid = new();
    private readonly GameBoardAnim _anim;

    /// <summary>
    /// The templates are registered and the managers set before Init, and the effects layer is
    /// assigned before it too, so the animation finds them all in place when it sets itself up.
    /// </summary>
    public StepEffectTests()
    {
        BlockMatchViewTemplate.Register();
        StepMahjongFlyEffectTemplate.Register();
        GameModuleManager.Instance!.PoolManager = _pool;
        GameModuleManager.Instance.SoundManager = new SoundManager();
        var board = SceneObject.CreateUI("Board", _tiles.Grid);
        _anim = board.AddComponent<GameBoardAnim>();
        _anim.effectTransform = SceneObject.CreateUI("Effects", board.Transform).RectTransform;
        _anim.Init(0, null);
    }

    public void Dispose() => _tiles.Dispose();

    /// <summary>
    /// The task type marks the tile as multi-step and TransStep is the step its marker has to show,
    /// counted from 0 as an index into the marker's list.
    /// </summary>
    private static BlockData StepTile(int x, int y, int step)
    {
        var tile = TileFixture.Tile(x, y);
        tile.TaskType = LevelTaskType.MultiStepBlock;
        tile.TransStep = step;
        return tile;
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 2)]
    public void PooledCopy_TakesItsTilesFaceIceAndStep(bool ice, bool multiStep, int step)
    {
        var tile = multiStep ? StepTile(4, 6, step) : TileFixture.Tile();
        var view = _tiles.Make(tile).View;
        view.iceImgGo!.SetActive(ice);
        // A copy used before for another tile comes back with that tile's look.
        var used = _anim.CreateEffectView(_tiles.Make(StepTile(8, 6, 1)).View, _anim.effectTransform)!;
        // Puts the copy, still dressed as a step 1 tile, back into the pool so that the next
        // request has to reuse it.
        _pool.Recycle(PoolDefine.CellAnim, used);

        var copyObj = _anim.CreateEffectView(view, _anim.effectTransform)!;

        // Without this the checks below could pass on a brand-new copy and prove nothing about
        // resetting.
        Assert.Same(used, copyObj);
        var copy = copyObj.GetComponent<BlockMatchView>()!;
        Assert.Equal(view.GetCardFace(), copy.cardView!.GetCardSprite());
        Assert.Equal(ice, copy.iceGo!.ActiveSelf);
        Assert.True(copy.shadowImg!.SceneObject.ActiveSelf);
        var marker = copy.stepMahjongEffect!;
        Assert.Equal(multiStep, marker.elfGo!.ActiveSelf);
        // Just the entry at the tile's own step is on: for step 2 that is index 2, with the others
        // off.
        if (multiStep)
            for (var i = 0; i < marker.elfStepGoList.Count; i++) Assert.Equal(i == step, marker.elfStepGoList[i].ActiveSelf);
        Assert.Equal(view.GetContentPosition(), copyObj.Transform.Position);
    }

    [Fact]
    public void StepMarker_HidesWhenItsDisappearEnds_AndShowsAgainOnReuse()
    {
        var copy = BlockMatchViewTemplate.Build().GetComponent<BlockMatchView>()!;
        copy.Init((null, null), false, false, true, 1);

        copy.PlayStepMahjongDisappearAnim();
        // Stops halfway through the fade, where the marker must still be visible and the fade's
        // end is still to come.
        _tiles.Seconds(BlockMatchViewTemplate.MarkerFadeSeconds / 2f);
        Assert.True(copy.stepMahjongEffect!.elfGo!.ActiveSelf);
        // Reused before the fade ended: the old fade must not hide the new marker.
        copy.Init((null, null), false, false, true, 3);
        // By now one and a half fade times have passed since the first disappear began, so its end
        // would have hidden the marker had it still been running.
        _tiles.Seconds(BlockMatchViewTemplate.MarkerFadeSeconds);
        Assert.True(copy.stepMahjongEffect.elfGo.ActiveSelf);

        copy.PlayStepMahjongDisappearAnim();
        // This time nothing interrupts the fade, and the marker is off once its full length has
        // passed.
        _tiles.Seconds(BlockMatchViewTemplate.MarkerFadeSeconds + 0.05f);
        Assert.False(copy.stepMahjongEffect.elfGo.ActiveSelf);
    }

    [Theory]
    [InlineData(GameMode.Normal, 1, true)]
    [InlineData(GameMode.Normal, 0, false)]
    [InlineData(GameMode.Journey, 1, false)]
    public void AutoCompleteMatch_TurnsTheLeftCopy(GameMode mode, int autoComplete, bool turns)
    {
        var a = TileFixture.Tile(2, 2);
        var b = TileFixture.Tile(8, 2);
        _grid.Set(a.PositionId, _tiles.Make(a).View, 1, 1);
        _grid.Set(b.PositionId, _tiles.Make(b).View, 1, 1);
        _anim.RefreshData(new LevelPlayData { GameMode = mode }, _grid, null);
        var matchEvent = new MatchEvent { MatchList = { a, b }, AutoCompleteType = (AutoCompleteType)autoComplete };

        // The delay is zero and no time is stepped before the copies are read, so the routine has
        // to create both within this call.
        _anim.StartRoutine(_anim.ApplyMatchAnimDelay(matchEvent, false, 0f, mode, null, null, null, null, null, null));

        var copies = _anim.effectTransform!.SceneObject.GetComponentsInChildren<BlockMatchView>();
        Assert.Equal(2, copies.Length);
        // Tile a sits at x 2 and tile b at x 8, so the copy with the smallest X belongs to a.
        var left = copies.OrderBy(c => c.Transform.Position.X).First();
        Assert.Equal(turns, left.RotationEffaceAnim!.State == PlayState.Playing);
        // Halfway through the turn the content is edge-on, its X scale close to 0; a copy that
        // does not turn keeps exactly 1.
        _tiles.Seconds(BlockMatchViewTemplate.TurnSeconds / 2f);
        if (turns) Assert.InRange(left.contentRt!.LocalScale.X, 0f, 0.1f);
        else Assert.Equal(1f, left.contentRt!.LocalScale.X);
    }

    [Fact]
    public void Cloud_AppearsThenFliesThenDisappearsIntoThePool()
    {
        var tile = StepTile(10, 10, 2);
        var view = _tiles.Make(tile).View;
        _grid.Set(tile.PositionId, view, 1, 1);
        var matchEvent = new MatchEvent { CardEffectList = [new Listed([tile])] };
        var clouds = _anim.MatchAnimControl!.MultiStepAnimControl!;
        // The start lies 2.5 units below the tile, which at 0.5 s of flight means 5 units per
        // second.
        var start = view.Transform.Position + new Vector3(0f, -2.5f, 0f); // 0.5 s of flight

        clouds.PlayMultiStepBlockAnims(_grid, matchEvent, start);
        var cloud = _anim.effectTransform!.SceneObject.GetComponentInChildren<StepMahjongFlyEffect>()!;
        Assert.Equal(PlayState.Playing, cloud.appearPlayableDirector!.State);
        _tiles.Seconds(StepMahjongFlyEffectTemplate.AppearSeconds - 0.05f);
        Assert.Equal(start, cloud.Transform.Position); // still appearing where the pair met

        // 0.25 s after the appearing ends, halfway through the flight, the loop timeline runs and
        // the cloud has left its start.
        _tiles.Seconds(0.3f);
        Assert.Equal(PlayState.Playing, cloud.loopPlayableDirector!.State);
        Assert.True(cloud.Transform.Position.Y > start.Y + 0.1f); // on its arc

        // 0.55 s after the appearing ends the flight is 0.05 s past its end: the cloud sits on the
        // tile and has changed from loop to disappear.
        _tiles.Seconds(0.3f);
        Assert.Equal(view.Transform.Position, cloud.Transform.Position);
        Assert.Equal(PlayState.Stopped, cloud.loopPlayableDirector.State);
        Assert.Equal(PlayState.Playing, cloud.disappearPlayableDirector!.State);
        // A cloud still counts as flying while it disappears; the count drops only when that
        // timeline ends.
        Assert.Equal(1, clouds.FlyingCount);

        _tiles.Seconds(StepMahjongFlyEffectTemplate.DisappearSeconds + 0.05f);
        Assert.Equal(0, clouds.FlyingCount);
        Assert.False(cloud.SceneObject.ActiveSelf);
        // Getting the same object back from the pool proves that it was recycled and not merely
        // hidden.
        Assert.Same(cloud.SceneObject, _pool.Get(PoolDefine.ElfMahjongFlyCloud, null));
    }

    [Fact]
    public void CloudClearedWhileAppearing_NeverFlies()
    {
        var tile = StepTile(10, 10, 2);
        var view = _tiles.Make(tile).View;
        _grid.Set(tile.PositionId, view, 1, 1);
        var clouds = _anim.MatchAnimControl!.MultiStepAnimControl!;
        var start = view.Transform.Position + new Vector3(0f, -2.5f, 0f);
        clouds.PlayMultiStepBlockAnims(_grid, new MatchEvent { CardEffectList = [new Listed([tile])] }, start);
        var cloud = _anim.effectTransform!.SceneObject.GetComponentInChildren<StepMahjongFlyEffect>()!;

        // Clears while the appear timeline still runs; if its end were still acted on, the cloud
        // would set off from the start position.
        _anim.Clear();
        _tiles.Seconds(1.5f);

        Assert.False(cloud.SceneObject.ActiveSelf);
        Assert.Equal(0, clouds.FlyingCount);
        Assert.Equal(start, cloud.Transform.Position);
    }

    [Fact]
    public void Cloud_ShownNoMore_DisappearsAtOnce()
    {
        var cloud = StepMahjongFlyEffectTemplate.Build().GetComponent<StepMahjongFlyEffect>()!;
        var ends = 0;
        cloud.SceneObject.SetActive(false);

        // The cloud is inactive and no time is stepped afterwards, so the callback has to run
        // inside this call.
        cloud.PlayDisappear(() => ends++);

        Assert.Equal(1, ends);
    }
}
