using System.Numerics;
using Engine;

namespace Game.Core.Effects;

/// <summary>Wraps an effect: the copy made as a child ends the life of this object instead of its own.</summary>
public sealed class ParticleEffectExtendLoader : Component
{
    public ObjectTemplate? mParticleEffectExtend_;
    public bool mInvisibleFirst_;

    protected override void Awake()
    {
        if (mInvisibleFirst_) SceneObject.SetActive(false);
        if (mParticleEffectExtend_ is null) return;
        var copy = Instantiate(mParticleEffectExtend_, Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        var extend = copy.GetComponent<ParticleEffectExtend>();
        if (extend is not null) extend.mPoolObject_ = SceneObject;
    }
}
