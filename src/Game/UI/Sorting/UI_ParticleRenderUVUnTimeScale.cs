using Engine;
using Engine.Effects;
using Engine.Rendering;

namespace Game.UI.Sorting;

/// <summary>
/// Feeds real time (unaffected by the game's time scale) to a particle material's float, so a texture that scrolls
/// by it keeps moving while the game is slowed or stopped.
/// </summary>
public sealed class UI_ParticleRenderUVUnTimeScale : Component
{
    public ParticleEffect? mPs_;
    public string mPropertyName_ = string.Empty;
    public ParticleRenderer? mRenderer_;
    public int mPropertyID_;
    public MaterialPropertyBlock? mMaterialPropertyBlock_;

    protected override void Start()
    {
        if (mPs_ == null) return;
        mRenderer_ = mPs_.SceneObject.GetComponent<ParticleRenderer>();
        mPropertyID_ = Shader.PropertyToID(mPropertyName_);
        mMaterialPropertyBlock_ = new MaterialPropertyBlock();
    }

    protected override void Update()
    {
        if (mRenderer_ == null || mMaterialPropertyBlock_ == null) return;
        mMaterialPropertyBlock_.SetFloat(mPropertyID_, Time.RealtimeSinceStartup);
        mRenderer_.SetPropertyBlock(mMaterialPropertyBlock_);
    }
}
