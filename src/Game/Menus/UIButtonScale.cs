using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweening;

namespace Game.Menus;

/// <summary>
/// Press feedback for a button: its target shrinks to 0.9 of its saved scale while pressed and springs back on
/// release. With <see cref="needBreath"/> the object itself breathes (a 1.6 s swell, repeated) from a second after
/// it is enabled until the first press.
/// </summary>
public sealed class UIButtonScale : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PressScale = 0.9f, PressSeconds = 0.06f, BreathDelay = 1f;

    public Transform? tweenTarget;
    /// <summary>Set: <see cref="saveScale"/> is the designer's, not read from the target.</summary>
    public bool _manualTag;
    public Vector3 saveScale = Vector3.One;
    public bool needBreath;
    public Sequence? anim;
    private TweenHandle _anim;

    protected override void Awake()
    {
        tweenTarget ??= Transform;
        if (!_manualTag) saveScale = tweenTarget.LocalScale;
    }

    protected override void OnEnable() => TryShowBreathTween();

    public void TryShowBreathTween()
    {
        if (!needBreath || _anim.IsActive) return;
        var self = Transform;
        var sequence = Tweens.Sequence();
        sequence.Insert(0f, self.ScaleTo(0.94f, 0.35f).SetEase(Ease.InOutSine));
        sequence.Insert(0.35f, self.ScaleTo(1.1f, 0.55f).SetEase(Ease.InOutSine));
        sequence.Insert(0.9f, self.ScaleTo(0.98f, 0.35f).SetEase(Ease.InOutSine));
        sequence.Insert(1.25f, self.ScaleTo(1f, 0.35f).SetEase(Ease.InOutSine));
        sequence.SetDelay(BreathDelay).SetLoops(-1, LoopType.Restart).SetTarget(this);
        anim = sequence;
        _anim = sequence.Handle;
    }

    /// <summary>Stops the breath where it is.</summary>
    public void KillAnimation()
    {
        _anim.Kill();
        _anim = default;
        anim = null;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (needBreath && _anim.IsActive) KillAnimation();
        if (tweenTarget == null) return;
        Tweens.KillTarget(tweenTarget);
        tweenTarget.ScaleTo(saveScale * PressScale, PressSeconds);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (tweenTarget == null) return;
        Tweens.KillTarget(tweenTarget);
        tweenTarget.ScaleTo(saveScale, PressSeconds);
    }

    protected override void OnDestroy()
    {
        if (tweenTarget != null) Tweens.KillTarget(tweenTarget);
    }
}
