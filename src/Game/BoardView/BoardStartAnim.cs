/*
 * Moves or scales tiles that already stand in their final places: each kind notes the place,
 * displaces or shrinks the tile, and tweens it back. Play resolves the kind and wraps the caller's
 * callback in one StartAnimEnd, which the chosen method must bring to its end. The two
 * top-to-bottom kinds, the bubble top-to-bottom kind and the fireworks announce the tile count
 * with Expect and report each landing with Tick; the others call Finish once. Start delay, random
 * numbers and layout rectangles come from the director, pop and fly-in times from the common
 * config.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Game.Board.Model;
using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The start animations that bring the tiles onto the board: seven kinds of fly-in, slide and pop. Their waits and
/// delayed calls run on the director, so its <see cref="GameBoardAnim.Clear"/> stops them.
/// </summary>
public sealed class BoardStartAnim
{
    private readonly GameBoardAnim _director;

    public BoardStartAnim(GameBoardAnim director) => _director = director;

    /// <summary>
    /// Looked up on each access; a missing global config or a missing common section falls back to
    /// one shared default instance.
    /// </summary>
    private static CommonConfig Config => GlobalGameConfig.GetConfig()?.mCommonConfig_ ?? _defaultConfig;

    private static readonly CommonConfig _defaultConfig = new();

    /// <summary>The kind to play: the guide game always flies in from the sides; an unknown kind would never end.</summary>
    public static ShowMahjongType ResolveStartKind(int kind, GameMode mode)
    {
        // The mode is tested before the number, so a guide game ignores even an invalid kind
        // without logging. In other modes 6 is cast as it is, while 7 or -1 is logged and
        // replaced.
        if (mode == GameMode.Guide) return ShowMahjongType.eLeftToRight;
        if (kind is >= 0 and <= 6) return (ShowMahjongType)kind;
        ILog.Error("GameBoardAnim: unknown start animation " + kind + ", playing eLeftToRight");
        return ShowMahjongType.eLeftToRight;
    }

    /// <summary>Plays the start animation of <paramref name="kind"/> over the tiles; <paramref name="endCB"/> runs once.</summary>
    public void Play(int kind, GameMode mode, IReadOnlyList<StartAnimTile> tiles, Action? endCB)
    {
        var end = new StartAnimEnd(endCB);
        switch (ResolveStartKind(kind, mode))
        {
            case ShowMahjongType.eTopToBottom: PlayTopToBottom(tiles, end, false); break;
            case ShowMahjongType.eLeftToRight: PlayLeftToRight(tiles, end); break;
            case ShowMahjongType.eBubbleLayer: PlayBubbleLayer(tiles, end); break;
            case ShowMahjongType.eAllScale: PlayAllScale(end); break;
            case ShowMahjongType.eBubbleTopToBottom: PlayBubbleTopToBottom(tiles, end); break;
            case ShowMahjongType.eTopToBottomNew: PlayTopToBottom(tiles, end, true); break;
            // Takes the value from 0 to 6 that has no case above; ResolveStartKind lets no other
            // number through.
            default: PlayFireworks(tiles, end); break;
        }
    }

    private void PlayTopToBottom(IReadOnlyList<StartAnimTile> tiles, StartAnimEnd end, bool lowestFirst)
    {
        // The count is set before the first tween exists, so that no landing can be reported ahead
        // of it.
        end.Expect(tiles.Count);
        // A parent that is not a RectTransform gives height 0: the tiles then start at their own
        // height and only the -10 depth shift remains.
        var height = _director.Transform.Parent is RectTransform parent ? parent.Rect.Height : 0f;
        var delay = _director.DelayTime;
        var anchor = lowestFirst ? Extreme(tiles, largest: true) : null;
        var flyIn = Config.mNormalLevelFlyInTime_;
        foreach (var tile in tiles)
        {
            var place = tile.Tile.LocalPosition;
            tile.Tile.LocalPosition = place + new Vector3(0f, height / 2f, -10f);
            var wait = delay;
            // The tile with the largest Y, then the largest X, starts first. With the anchor at X
            // 8, Y 10, a tile at X 10, Y 8 waits 0.12 - 0.04 = 0.08 seconds plus the delay. A tile
            // far to the right in a nearby row can come out negative, hence the clamp.
            if (anchor is not null) wait = NonNegative((anchor.Y - tile.Data.Y) * 0.06f + (anchor.X - tile.Data.X) * 0.02f + delay);
            tile.Tile.LocalMoveTo(place, flyIn).SetDelay(wait).SetEase(lowestFirst ? Ease.OutQuad : Ease.OutSine).OnComplete(end.Tick);
        }
    }

    private void PlayLeftToRight(IReadOnlyList<StartAnimTile> tiles, StartAnimEnd end)
    {
        var width = _director.contentRT?.Rect.Width ?? 0f;
        int minX = int.MaxValue, maxX = int.MinValue, maxZ = 0;
        foreach (var tile in tiles)
        {
            minX = Math.Min(minX, tile.Data.X);
            maxX = Math.Max(maxX, tile.Data.X);
            maxZ = Math.Max(maxZ, tile.Data.Z);
        }

        // The dividing column lies 60 percent of the way across: with X from 0 to 10 it is 6, so
        // tiles up to 6 enter from the negative side and the rest from the positive. With no tiles
        // the loop below does not read it.
        var split = minX + 0.6f * (maxX - minX);
        foreach (var tile in tiles)
        {
            var offset = tile.Data.X <= split ? -width : width;
            // Fewer than seven tiles start together; otherwise higher layers start later, with 0
            // to 0.19 seconds of random spread. A tile on layer 2 waits between 0.1 and 0.29
            // seconds.
            var wait = tiles.Count < 7 ? 0f : 0.05f * tile.Data.Z + _director.Random.Next(0, 20) / 100f;
            SlideX(tile.Tile, offset, wait);
            // The shadow gets the tile's own offset and wait, so the two stay together on the way
            // in.
            if (tile.Shadow is { } shadow && shadow.SceneObject.ActiveSelf) SlideX(shadow, offset, wait);
        }

        // The end is a timed call, not a count of landings: a highest layer of 4 ends the
        // animation after 0.9 seconds. The director's DelayTime plays no part in this kind.
        _director.Invoke(nameof(PlayLeftToRight), end.Finish, 0.1f * maxZ + 0.5f);
    }

    private void SlideX(RectTransform rect, float offset, float wait)
    {
        // The resting place must be read before the shift, since it is the tween's target.
        var place = rect.AnchoredPosition;
        rect.AnchoredPosition = place + new Vector2(offset, 0f);
        var tween = rect.AnchorPosTo(place, 0.4f).SetDelay(wait);
        if (_director.leftToRightAnimCurve is { } curve) tween.SetEase(curve);
        else tween.SetEase(Ease.Linear);
    }

    private void PlayBubbleLayer(IReadOnlyList<StartAnimTile> tiles, StartAnimEnd end)
    {
        var layers = new List<List<StartAnimTile>>();
        var layerOf = new Dictionary<int, List<StartAnimTile>>();
        foreach (var tile in tiles)
        {
            // Shrunk here and not in the routine, so that no tile shows at full size during the
            // start delay.
            tile.Tile.LocalScale = Vector3.Zero;
            if (tile.Shadow is not null) tile.Shadow.LocalScale = Vector3.Zero;
            if (!layerOf.TryGetValue(tile.Data.Z, out var layer))
            {
                layer = new List<StartAnimTile>();
                layerOf[tile.Data.Z] = layer;
                // Layers play in the order their Z first turns up in the list, not sorted by Z:
                // tiles with Z 1, 0, 1 pop layer 1 first. The caller's tile order therefore
                // decides the sequence.
                layers.Add(layer);
            }

            layer.Add(tile);
        }

        _director.StartRoutine(BubbleLayers(layers, end));
    }

    private IEnumerator BubbleLayers(List<List<StartAnimTile>> layers, StartAnimEnd end)
    {
        var config = Config;
        yield return new WaitForSeconds(_director.DelayTime);
        for (var i = 0; i < layers.Count; i++)
        {
            foreach (var tile in layers[i])
            {
                Pop(tile.Tile, config.mScaleInValue_, config.mScaleInTime_, config.mScaleOutTime_, 0f);
                if (tile.Shadow is not null) Pop(tile.Shadow, config.mScaleInValue_, config.mScaleInTime_, config.mScaleOutTime_, 0f);
            }

            yield return new WaitForSeconds(0.15f);
        }

        // Lets the last layer finish its pop before the end is reported. Three layers end 0.45
        // seconds plus one full pop after the start delay.
        yield return new WaitForSeconds(config.mScaleInTime_ + config.mScaleOutTime_);
        end.Finish();
    }

    /// <summary>
    /// Scales to the peak and then settles at exactly 1, whatever scale the target had before. The
    /// sequence is returned so that a caller can attach its completion to it.
    /// </summary>
    private static Sequence Pop(Transform target, float peak, float inTime, float outTime, float wait)
    {
        var sequence = Tweens.Sequence();
        if (wait > 0f) sequence.AppendInterval(wait);
        sequence.Append(target.ScaleTo(peak, inTime).SetEase(Ease.OutSine));
        sequence.Append(target.ScaleTo(1f, outTime).SetEase(Ease.InSine));
        return sequence;
    }

    private void PlayAllScale(StartAnimEnd end)
    {
        // Without the content area there is nothing to scale; the board must not stay blocked.
        if (_director.gridContentRT is not { } gridContentRT)
        {
            end.Finish();
            return;
        }

        // The whole content area grows as one, so the tiles' own scales stay untouched and a
        // single completion is enough.
        gridContentRT.LocalScale = Vector3.Zero;
        gridContentRT.ScaleTo(1f, 0.8f).SetDelay(_director.DelayTime).SetEase(Ease.OutSine).OnComplete(end.Finish);
    }

    private void PlayBubbleTopToBottom(IReadOnlyList<StartAnimTile> tiles, StartAnimEnd end)
    {
        end.Expect(tiles.Count);
        var config = Config;
        var anchor = Extreme(tiles, largest: false);
        var delay = _director.DelayTime;
        foreach (var tile in tiles)
        {
            tile.Tile.LocalScale = Vector3.Zero;
            // Counts from the tile with the smallest Y, then the smallest X. With the anchor at X
            // 4, Y 0, a tile at X 2, Y 2 waits 0.25 - 0.04 + 0.3 = 0.51 seconds plus the delay.
            // The anchor is null only for an empty list, and then this loop does not run.
            var wait = NonNegative((tile.Data.Y - anchor!.Y) * 0.125f + (tile.Data.X - anchor.X) * 0.02f + delay + 0.3f);
            Pop(tile.Tile, config.mScaleInValue_, config.mScaleInTime_, config.mScaleOutTime_, wait).OnComplete(end.Tick);
        }
    }

    private void PlayFireworks(IReadOnlyList<StartAnimTile> tiles, StartAnimEnd end)
    {
        end.Expect(tiles.Count);
        var delay = _director.DelayTime;
        var flyIn = Config.mNormalLevelFlyInTime_;
        var from = _director.Transform.Position;
        foreach (var tile in tiles)
        {
            tile.SetLayerShadowActive?.Invoke(false, true, false);
            // Two of the four draws fall to the last arm, so 0.1 comes up half the time and 0.05
            // and 0.2 a quarter each.
            var b = _director.Random.Next(0, 4) switch { 0 => 0.05f, 1 => 0.2f, _ => 0.1f };
            var duration = flyIn + (float)_director.Random.NextDouble() * 0.1f;
            FlyFrom(tile.Tile, from, duration, b + delay).OnComplete(end.Tick);
            // The shadow shares start, duration and wait with its tile but does not tick, because
            // only tiles were counted in Expect.
            if (tile.Shadow is not null) FlyFrom(tile.Shadow, from, duration, b + delay);
            var show = tile.SetLayerShadowActive;
            // Switches the layer shadow back when the tile's wait is over, as it sets off, not
            // when it lands.
            if (show is not null) Tweens.Sequence().AppendInterval(b + delay).AppendCallback(() => show(true, false, true));
        }
    }

    private static Tweener<Vector3> FlyFrom(Transform target, Vector3 from, float duration, float wait)
    {
        var place = target.Position;
        // Only X and Y come from the shared starting point; keeping the tile's own Z preserves the
        // depth order during the flight.
        target.Position = new Vector3(from.X, from.Y, place.Z);
        return (Tweener<Vector3>)target.MoveTo(place, duration).SetDelay(wait).SetEase(Ease.OutBack);
    }

    /// <summary>The tile with the smallest (or largest) Y, and among those the smallest (or largest) X.</summary>
    private static BlockData? Extreme(IReadOnlyList<StartAnimTile> tiles, bool largest)
    {
        // Stays null for an empty list. The comparisons are strict, so of two tiles with equal X
        // and Y the earlier one is kept.
        BlockData? best = null;
        foreach (var tile in tiles)
        {
            var d = tile.Data;
            if (best is null) { best = d; continue; }
            var better = largest
                ? d.Y > best.Y || (d.Y == best.Y && d.X > best.X)
                : d.Y < best.Y || (d.Y == best.Y && d.X < best.X);
            if (better) best = d;
        }

        return best;
    }

    private static float NonNegative(float wait) => wait < 0f ? 0f : wait;
}
