using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Tweening;

namespace Game.BoardView;

/// <summary>The collect view of journey cards; collecting is shown by the panel, so it animates nothing.</summary>
public class JourneyCardCollectView : Component
{
    public void Init(int index)
    {
    }

    public void PlayCollectAnim(Sequence? sequence, RectTransform? from, RectTransform? to, float delay, Action? onFinish)
    {
    }

    public void PlayFlyAnim(Sequence? sequence, RectTransform? to, float delay, float preScaleTime, float duration)
    {
    }

    public void Clear()
    {
    }

    protected override void Awake()
    {
    }

    public IEnumerator DelayHide(float delay)
    {
        yield return new WaitForSeconds(delay);
    }
}
