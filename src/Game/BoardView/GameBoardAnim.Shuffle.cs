/*
 * Runs the shuffle of the board's tiles and a few short effects: the particle burst, the lock tip
 * and the good-job star. ApplyShuffleAnim is a routine that moves unmatched tiles to the point
 * from ShuffleCentre, fires the burst, refreshes faces and drawing order while the tiles are
 * stacked, then sends them to their places. Pooled stars are returned through DelayedPoolCall
 * rather than by the caller.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Game.Core.Log;
using Game.State;
using Game.UI;

namespace Game.BoardView;

public partial class GameBoardAnim
{
    /// <summary>
    /// Times from the start of a shuffle: gathering ends at 0.5 s, the burst fires at 0.2 s, and
    /// spreading runs from 0.8 s to 1.3 s. ShuffleSpreadAt must stay above ShuffleGatherSeconds, or
    /// the two moves would overlap on the same tiles.
    /// </summary>
    public const float ShuffleGatherSeconds = 0.5f;
    public const float ShuffleFirstWait = 0.2f;
    public const float ShuffleSpreadAt = 0.8f;
    public const float ShuffleSpreadSeconds = 0.5f;
    public const float ShuffleShadowFadeSeconds = 0.3f;
    public const string PopWindowName = "UI_InGamePop";
    public const string GoodJobPoolName = "GoodJobEffect";
    public const float GoodJobSeconds = 2f;

    /// <summary>
    /// Cached in a static field so that scheduling a star's return creates no new delegate; the
    /// stamp isn't needed here.
    /// </summary>
    private static readonly Action<SceneObject, int> _returnGoodJob =
        static (obj, _) => PoolManager.Instance?.Recycle(GoodJobPoolName, obj);

    /// <summary>The tiles gather in the middle of the visible board and fly out to their new places.</summary>
    public IEnumerator ApplyShuffleAnim(List<BlockView> cardViewList, Action? completeAction)
    {
        // Taken once, so both moves share one meeting point even if the grid is moved or scaled
        // during the shuffle.
        var centre = ShuffleCentre();
        var gather = Tweens.Sequence();
        foreach (var view in cardViewList)
        {
            if (view.IsMatch()) continue;
            view.SetLayerShadowActive(false, true, false);
            view.DoMoveAnchoredPositionAnim(gather, view.GetCurrentAnchoredPosition(), centre, ShuffleGatherSeconds, 0f,
                Ease.InBack, null);
        }

        gather.Play();
        yield return new WaitForSeconds(ShuffleFirstWait);
        var burst = shuffleEffect?.Position ?? Vector3.Zero;
        PlayShuffleParticleAnim(new Vector2(burst.X, burst.Y));
        // Waits only for the remainder, 0.8 - 0.2 = 0.6 s, because ShuffleSpreadAt counts from the
        // start of the shuffle.
        yield return new WaitForSeconds(ShuffleSpreadAt - ShuffleFirstWait);
        UpdateCardIndex(cardViewList);
        var spread = Tweens.Sequence();
        foreach (var view in cardViewList)
        {
            // Comes before the match check, so matched tiles get their face updated too, though
            // they don't fly.
            view.UpdateCardFace();
            if (view.IsMatch()) continue;
            view.UpdateCardAnchoredPosition(true);
            view.SetDarkByLock(false);
            view.UpdateLightStatus(false);
            view.DoMoveAnchoredPositionAnim(spread, centre, view.GetOriginAnchoredPosition(), ShuffleSpreadSeconds, 0f,
                Ease.OutBack, null);
        }

        spread.Play();
        yield return new WaitForSeconds(ShuffleSpreadSeconds);
        foreach (var view in cardViewList)
            if (!view.IsMatch()) view.SetLayerShadowActive(true, false, true);
        // Runs last, once the shadows are back. If the routine is stopped earlier, neither
        // happens.
        completeAction?.Invoke();
    }

    /// <summary>The middle of the visible board in grid coordinates.</summary>
    public Vector2 ShuffleCentre()
    {
        if (gridRT is null) return Vector2.Zero;
        var size = gridRT.Rect;
        var a = gridRT.AnchoredPosition;
        var s = gridRT.LocalScale;
        var sx = s.X == 0f ? 1f : s.X;
        var sy = s.Y == 0f ? 1f : s.Y;
        // Takes the grid's middle, with y running downwards as negative, and undoes the grid's
        // offset in unscaled units. For a 1000 x 800 grid at (100, -40) with scale 0.5, x is 500 -
        // 200 = 300 and y is -400 + 80 = -320. A zero scale was replaced by 1 above to avoid
        // dividing by zero.
        return new Vector2(size.Width / 2f - a.X / sx, -size.Height / 2f - a.Y / sy);
    }

    public void PlayShuffleParticleAnim(Vector2 position)
    {
        TodoLog.Warning("PlayShuffleParticleAnim, position = " + position + " √");
        GameManager.Instance.ShowShuffleEffect(new Vector3(position, 0f));
    }

    public void StopBackCardAnims() => TodoLog.Warning("StopBackCardAnims");

    /// <summary>The lock tip bubble over a tile; the pop-up window is looked up by name.</summary>
    public void PlayMoveTipsAnim(string message, BlockView touchView)
    {
        var window = UI_Manager.Instance?.CreateAndAddWindowByName<UI_InGamePop>(PopWindowName, UILayers.PopUp,
            UIAddType.eSuperposition, null);
        if (window is null) return;
        // Set before ShowLockPop, so the window already knows its tile when it shows the message.
        window.mBlockViewItem = touchView;
        window.ShowLockPop(message);
    }

    /// <summary>The good-job star just right of the position; it goes back to its pool 2 s later.</summary>
    public SceneObject? CreateGoodJobEffect(Vector3 pos)
    {
        var pool = PoolManager.Instance;
        var effect = pool?.Get(GoodJobPoolName, effectTransform);
        if (effect is null) return null;
        effect.Transform.Position = pos + new Vector3(0.1f, 0f, 0f);
        // On the tween clock, so a board cleared meanwhile still gets its star back.
        DelayedPoolCall.After(GoodJobSeconds, _returnGoodJob, effect);
        // The caller may use the star only until its 2 s are up and must not recycle it, since its
        // return is already scheduled.
        return effect;
    }
}
