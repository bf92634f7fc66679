using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.Menus;

/// <summary>Once the object starts: after a delay, one punch of the target's rotation that settles back.</summary>
public sealed class PunchRotation : Component
{
    public Transform? target_;
    public float delay_;
    /// <summary>Degrees per axis.</summary>
    public Vector3 puch_;
    public float duration_;
    public int vibrato_;

    protected override void Start()
    {
        target_ ??= Transform;
        Tweens.Sequence()
            .AppendInterval(delay_)
            .Append(target_.PunchRotation(puch_, duration_, vibrato_, 1f))
            .SetTarget(this);
    }

    protected override void OnDestroy() => Tweens.KillTarget(this);
}
