using Engine.Timeline;

namespace Game.UI.Clip;

internal static class ClipAnimationBinding
{
    /// <summary>The player a track is bound to: the component itself or the one on the bound object.</summary>
    public static ClipAnimation? Resolve(object? binding) =>
        binding as ClipAnimation ?? TimelineBinding.ToSceneObject(binding)?.GetComponent<ClipAnimation>();
}
