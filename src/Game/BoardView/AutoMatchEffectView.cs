using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.BoardView;

/// <summary>The pooled effect that flies from a match to each tile the auto-match picks.</summary>
public class AutoMatchEffectView : Component
{
    public const float FlyTime = 0.4f;
    public const float PopWait = 0.2f;

    public Sequence PlayFlyAnimation(Vector3 from, Vector3 to, Action? popAction, Action? completeAction, float delayTime)
    {
        Transform.Position = from;
        var seq = Tweens.Sequence();
        seq.Append(Transform.MoveTo(to, FlyTime));
        seq.AppendCallback(() => popAction?.Invoke());
        seq.AppendInterval(PopWait);
        seq.OnComplete(() => completeAction?.Invoke());
        seq.Play();
        return seq;
    }
}
