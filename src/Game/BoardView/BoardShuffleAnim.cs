/*
 * Gathers the unmatched tile views at one point, then sends them to their origin positions with
 * updated faces. Apply is an iterator, so nothing moves until a routine runner steps it, and its
 * waits, not the ends of the tweens, set the pace. ShuffleCentre gives the gathering point once
 * per run, and PlayShuffleParticleAnim hands the burst to the game manager. The completion action
 * is the last step, so a run stopped at a wait does not reach it.
 */
using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Tweening;
using Game.Core.Log;
using Game.State;

namespace Game.BoardView;

/// <summary>The shuffle: the tiles gather in the middle of the visible board, a burst plays, and they fly out to their new places.</summary>
public sealed class BoardShuffleAnim
{
    public const float ShuffleGatherSeconds = 0.5f;
    public const float ShuffleFirstWait = 0.2f;
    /// <summary>
    /// Counted from the start of the gather: the second wait is 0.8 - 0.2 = 0.6 seconds, so the
    /// tiles rest 0.3 seconds after their 0.5 second gather.
    /// </summary>
    public const float ShuffleSpreadAt = 0.8f;
    public const float ShuffleSpreadSeconds = 0.5f;
    public const float ShuffleShadowFadeSeconds = 0.3f;

    private readonly GameBoardAnim _director;

    public BoardShuffleAnim(GameBoardAnim director) => _director = director;

    /// <summary>The routine the board starts on the director, so the director's clear stops it between its waits.</summary>
    public IEnumerator Apply(List<BlockView> cardViewList, Action? completeAction)
    {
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
        var burst = _director.shuffleEffect?.Position ?? Vector3.Zero;
        PlayShuffleParticleAnim(new Vector2(burst.X, burst.Y));
        yield return new WaitForSeconds(ShuffleSpreadAt - ShuffleFirstWait);
        GameBoardAnim.UpdateCardIndex(cardViewList);
        var spread = Tweens.Sequence();
        foreach (var view in cardViewList)
        {
            view.UpdateCardFace();
            // The match state is read anew in each loop, so a tile matched during a wait drops out
            // here; its face has still been updated.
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
        completeAction?.Invoke();
    }

    /// <summary>The middle of the visible board in grid coordinates.</summary>
    public Vector2 ShuffleCentre()
    {
        if (_director.gridRT is not { } grid) return Vector2.Zero;
        var size = grid.Rect;
        var a = grid.AnchoredPosition;
        var s = grid.LocalScale;
        // A zero scale counts as 1 to keep the division finite. A 1000 by 800 grid at (100, -50)
        // with scale 0.5 gives (500 - 200, -400 + 100) = (300, -300).
        var sx = s.X == 0f ? 1f : s.X;
        var sy = s.Y == 0f ? 1f : s.Y;
        return new Vector2(size.Width / 2f - a.X / sx, -size.Height / 2f - a.Y / sy);
    }

    public static void PlayShuffleParticleAnim(Vector2 position)
    {
        TodoLog.Warning("PlayShuffleParticleAnim, position = " + position + " √");
        GameManager.Instance.ShowShuffleEffect(new Vector3(position, 0f));
    }
}
