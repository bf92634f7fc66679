using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.BoardView;

/// <summary>The pooled effect that flies from a match to each tile the auto-match picks.</summary>
public class AutoMatchEffectView : Component
{
    public const float FlyTime = 0.4f;
    public const float PopWait = 0.2f;

    private static readonly Action _nothing = static () => { };

    public Sequence PlayFlyAnimation(Vector3 from, Vector3 to, Action? popAction, Action? completeAction, float delayTime)
    {
        Transform.Position = from;
        var seq = Tweens.Sequence();
        seq.Append(Transform.MoveTo(to, FlyTime));
        // The callers' actions go in as they are, so a flight with cached actions allocates nothing.
        seq.AppendCallback(popAction ?? _nothing);
        seq.AppendInterval(PopWait);
        seq.OnComplete(completeAction);
        seq.Play();
        return seq;
    }
}
