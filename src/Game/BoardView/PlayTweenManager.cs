using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Core.Singletons;

namespace Game.BoardView;

/// <summary>Named tween sequences of the play screen and its two pendulum swings.</summary>
public class PlayTweenManager : Singleton<PlayTweenManager>
{
    public List<Sequence> mMatchRecycleTween_ = new();
    public List<Sequence> mMatchFailedTween_ = new();
    public Sequence? mMatchItemFlipTweenOne;
    public Sequence? mMatchItemFlipTweenTwo;
    public Sequence? mMatchDeadColorTween;
    public TweenHandle mMainCameraTween;
    public Sequence? mDragItemTween;

    /// <summary>Each swinging tile's current cycle, by the tile's unique id (handles: finished tweens are reused).</summary>
    public Dictionary<int, TweenHandle> mLockItemTween = new();

    /// <summary>
    /// One swing to the right and to the left of <paramref name="initialPosition"/>, then the next at half the
    /// distance, <paramref name="remainingCycles"/> in all; the item comes to rest where it started.
    /// </summary>
    public void ShowLockItemPendulumAnimation(Transform item, float distance, int remainingCycles, Vector3 initialPosition,
        float duration, int uniqueID, Action? endCB)
    {
        if (remainingCycles > 0)
        {
            var sequence = Tweens.Sequence();
            sequence.Append(item.MoveTo(initialPosition + new Vector3(distance, 0f, 0f), duration).SetEase(Ease.InOutSine));
            sequence.Append(item.MoveTo(initialPosition - new Vector3(distance, 0f, 0f), duration).SetEase(Ease.InOutSine));
            sequence.OnComplete(() =>
                ShowLockItemPendulumAnimation(item, distance / 2f, remainingCycles - 1, initialPosition, duration, uniqueID, endCB));
            mLockItemTween[uniqueID] = sequence.Handle;
            return;
        }

        item.Position = initialPosition;
        if (mLockItemTween.Remove(uniqueID, out var last)) last.Kill();
        endCB?.Invoke();
    }

    /// <summary>
    /// A pause, then a turn to minus and plus half of <paramref name="initialPosition"/> (an angle in degrees); each
    /// cycle swings half as far. <paramref name="flyCallback"/> runs as the last cycle ends, <paramref name="callback"/> after it.
    /// </summary>
    public void ShowTravelSpecialItemPendulumAnimation(Transform item, float distance, int remainingCycles, float initialPosition,
        float duration, float scaleValue, Action? callback, Action? flyCallback)
    {
        if (remainingCycles <= 0)
        {
            callback?.Invoke();
            return;
        }

        var angle = initialPosition / 2f;
        var sequence = Tweens.Sequence();
        sequence.Insert(duration, item.RotateTo(new Vector3(0f, 0f, -angle), duration).SetEase(Ease.InOutSine));
        sequence.Insert(2f * duration, item.RotateTo(new Vector3(0f, 0f, angle), duration).SetEase(Ease.InOutSine));
        sequence.OnComplete(() =>
        {
            if (remainingCycles == 1) flyCallback?.Invoke();
            ShowTravelSpecialItemPendulumAnimation(item, distance / 2f, remainingCycles - 1, angle, duration, scaleValue, callback,
                flyCallback);
        });
    }

    /// <summary>Forgets the stored swings; the ones playing go on.</summary>
    public void ClearLockItemTween() => mLockItemTween.Clear();

    public void DoKillMainCameraTween()
    {
        mMainCameraTween.Kill();
        mMainCameraTween = default;
    }
}
