using Engine.Animation;

namespace Engine.Timeline;

/// <summary>
/// The asset of a clip on an <see cref="AnimationTrack"/>: the animation it plays and, once created, the curves of
/// its own parameters. A recordable one holds an animation meant to be recorded into.
/// </summary>
public sealed class AnimationPlayableAsset : PlayableAsset
{
    public AnimationClip? Clip { get; set; }
    public bool Recordable { get; set; }
    public ParameterCurves? Curves { get; private set; }

    /// <summary>Makes a fresh, empty set of curves named <paramref name="curvesName"/>, replacing any earlier one.</summary>
    public ParameterCurves CreateCurves(string curvesName)
    {
        Curves = new ParameterCurves(curvesName);
        return Curves;
    }
}
