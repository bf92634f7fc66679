using Engine;
using Engine.Rendering;

namespace Game.Core.Extensions;

/// <summary>Sets a shader float of the renderer on the same object to a random whole number every mChangeTime_ seconds.</summary>
public sealed class RenderPropertyRandomControl : Component
{
    public string mPropertyName_ = string.Empty;

    /// <summary>Exclusive bound: with 1 the value is always 0.</summary>
    public int mMaxVal_ = 1;

    public float mChangeTime_;
    public float mTimer_;
    public Renderer? mRenderer_;
    public int mPropertyID_;
    public MaterialPropertyBlock? mPropertyBlock_;

    /// <summary>Set before the first frame to make the values reproducible; otherwise the game's generator factory makes one.</summary>
    public Random? Generator { get; set; }

    protected override void Start()
    {
        mRenderer_ = SceneObject.GetComponent<Renderer>();
        if (mRenderer_ is not null)
        {
            mPropertyID_ = Shader.PropertyToID(mPropertyName_);
            mPropertyBlock_ = new MaterialPropertyBlock();
        }
        mTimer_ = mChangeTime_;
        Generator ??= ListExtension.CreateRandom();
    }

    protected override void Update()
    {
        if (!Exists(mRenderer_) || mPropertyBlock_ is null) return;
        if (mTimer_ > 0f)
        {
            mTimer_ -= Engine.Time.DeltaTime;
            return;
        }
        mTimer_ = mChangeTime_;
        // A bound of 0 or less has no whole number below it; stay at 0 rather than throw every frame.
        var value = mMaxVal_ > 0 ? Generator!.Next(mMaxVal_) : 0;
        mPropertyBlock_.SetFloat(mPropertyID_, value);
        mRenderer_!.SetPropertyBlock(mPropertyBlock_);
    }
}
