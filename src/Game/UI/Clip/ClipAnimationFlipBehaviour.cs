using Engine.Timeline;

namespace Game.UI.Clip;

/// <summary>Sets the bound player's override mirror while its clip plays; the graph stopping turns the override off.</summary>
public sealed class ClipAnimationFlipBehaviour : PlayableBehaviour
{
    public bool FlipY_;
    public ClipAnimation? ClipAnimation_;

    public override void ProcessFrame(PlayableDirector director, double localTime, object? binding)
    {
        var player = ClipAnimation_ ??= ClipAnimationBinding.Resolve(binding);
        if (player == null) return;
        // Also when the override is off: a replay after a stop must mirror again.
        if (player.GetOverrideFlipY() != FlipY_ || !player.UseOverrideFlip_) player.SetOverrideFlipY(FlipY_);
    }

    public override void OnGraphStop(PlayableDirector director) => ClipAnimation_?.DisableOverrideFlipY();
}
