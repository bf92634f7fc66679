using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Animation;

/// <summary>
/// Applies a clip's channels to the objects under one root. Paths are looked up once (and again when the clip
/// gains channels); a path that names no object is skipped. Sampling allocates nothing.
/// </summary>
public sealed class ClipSampler
{
    private Transform?[] _targets = [];
    private IAlphaTarget?[] _alphas = [];
    private int _boundCount = -1;

    public ClipSampler(AnimationClip clip, SceneObject root)
    {
        Clip = clip ?? throw new ArgumentNullException(nameof(clip));
        Root = root ?? throw new ArgumentNullException(nameof(root));
    }

    public AnimationClip Clip { get; }
    public SceneObject Root { get; }

    /// <summary>Shows the clip at <paramref name="time"/> seconds (wrapped or held as the clip says).</summary>
    public void Sample(double time)
    {
        if (!EngineObject.Exists(Root)) return;
        var channels = Clip.Channels;
        if (channels.Count != _boundCount) Bind();
        var t = Clip.WrapTime(time);
        for (var i = 0; i < channels.Count; i++)
        {
            var target = _targets[i];
            if (target == null || target.IsDestroyed) continue;
            var channel = channels[i];
            var v = channel.Curve.Evaluate(t);
            switch (channel.Property)
            {
                case AnimatedProperty.PositionX: target.LocalPosition = target.LocalPosition with { X = v }; break;
                case AnimatedProperty.PositionY: target.LocalPosition = target.LocalPosition with { Y = v }; break;
                case AnimatedProperty.PositionZ: target.LocalPosition = target.LocalPosition with { Z = v }; break;
                case AnimatedProperty.ScaleX: target.LocalScale = target.LocalScale with { X = v }; break;
                case AnimatedProperty.ScaleY: target.LocalScale = target.LocalScale with { Y = v }; break;
                case AnimatedProperty.ScaleZ: target.LocalScale = target.LocalScale with { Z = v }; break;
                case AnimatedProperty.RotationZ:
                    target.LocalEulerAngles = target.LocalEulerAngles with { Z = v };
                    break;
                case AnimatedProperty.Alpha:
                    if (_alphas[i] is { } alpha) alpha.Alpha = v;
                    break;
            }
        }
    }

    /// <summary>Looks up the paths now rather than on the first sample, so that sample allocates nothing.</summary>
    public void Prepare()
    {
        if (EngineObject.Exists(Root) && Clip.Channels.Count != _boundCount) Bind();
    }

    /// <summary>Looks up again the paths that named no live object (one may exist by now); found targets stay.</summary>
    public void RefreshMissing()
    {
        if (_boundCount < 0 || !EngineObject.Exists(Root)) return;
        var channels = Clip.Channels;
        if (channels.Count != _boundCount)
        {
            Bind();
            return;
        }
        for (var i = 0; i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (target != null && !target.IsDestroyed) continue;
            var path = channels[i].Path;
            target = path.Length == 0 ? Root.Transform : Root.Transform.Find(path);
            _targets[i] = target;
            _alphas[i] = target != null && channels[i].Property == AnimatedProperty.Alpha
                ? (IAlphaTarget?)target.SceneObject.GetComponent<CanvasGroup>() ?? target.SceneObject.GetComponent<IAlphaTarget>()
                : null;
        }
    }

    private void Bind()
    {
        var channels = Clip.Channels;
        _targets = new Transform?[channels.Count];
        _alphas = new IAlphaTarget?[channels.Count];
        for (var i = 0; i < channels.Count; i++)
        {
            var path = channels[i].Path;
            var target = path.Length == 0 ? Root.Transform : Root.Transform.Find(path);
            _targets[i] = target;
            if (target != null && channels[i].Property == AnimatedProperty.Alpha)
                _alphas[i] = (IAlphaTarget?)target.SceneObject.GetComponent<CanvasGroup>() ?? target.SceneObject.GetComponent<IAlphaTarget>();
        }
        _boundCount = channels.Count;
    }
}
