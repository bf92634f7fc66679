using Engine;
using Engine.UI;
using Game.Core.Log;

namespace Game.UI.Components;

/// <summary>Greys its image by swapping in the grey material, and back to the material it had when it woke.</summary>
public sealed class UI_Gray : Component
{
    public Image? mCR_;
    public Material? mMat_;
    public Material? mPreMat_;
    /// <summary>A grey request made before the image was at hand; applied on start.</summary>
    public bool mGrayTag;

    /// <summary><paramref name="recursion"/> is not read.</summary>
    public void SetGray(bool set, bool recursion = false)
    {
        if (mCR_ == null) mCR_ = SceneObject.GetComponent<Image>();
        if (mCR_ == null)
        {
            Debug.Log("kez==== SetGray 7");
            mGrayTag = set;
            return;
        }
        mCR_.Material = set ? mMat_ : mPreMat_;
    }

    protected override void Awake()
    {
        if (Application.IsPlaying && mMat_ == null) mMat_ = Material.GetBuiltIn(Material.GrayPath);
        mCR_ = SceneObject.GetComponent<Image>();
        if (mCR_?.Material is { } material) mPreMat_ = material;
    }

    protected override void Start()
    {
        if (!mGrayTag) return;
        SetGray(true);
        mGrayTag = false;
    }
}
