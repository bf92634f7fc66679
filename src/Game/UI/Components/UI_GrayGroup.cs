/*
 * Swaps a list of images to a grey material and back. Start records each image's material and
 * picks the built-in grey if none is set. SetGray then uses that record to restore them.
 */
using Engine;
using Engine.UI;

namespace Game.UI.Components;

/// <summary>Greys a designer-set list of images and gives each back the material it had before the first grey call.</summary>
public sealed class UI_GrayGroup : Component
{
    public Material? mDefaultGrayMaterial_;
    public List<Image> mImageList_ = [];
    public Dictionary<Image, Material?>? mPreMaterialToImageDic_;

    public void SetGray(bool set)
    {
        if (set)
        {
            mPreMaterialToImageDic_ ??= [];
            foreach (var image in mImageList_)
            {
                if (image == null) continue;
                // TryAdd keeps the first material noted. On a second grey call the image already
                // wears the grey one, which must not replace the original.
                mPreMaterialToImageDic_.TryAdd(image, image.Material);
                image.Material = mDefaultGrayMaterial_;
            }
            return;
        }
        // Nothing has been recorded yet, so there is nothing to restore.
        if (mPreMaterialToImageDic_ == null) return;
        foreach (var image in mImageList_)
            if (image != null && mPreMaterialToImageDic_.TryGetValue(image, out var material)) image.Material = material;
    }

    protected override void Start()
    {
        if (!Application.IsPlaying) return;
        if (mPreMaterialToImageDic_ == null) mPreMaterialToImageDic_ = [];
        else mPreMaterialToImageDic_.Clear();
        foreach (var image in mImageList_)
            if (image != null) mPreMaterialToImageDic_[image] = image.Material;
        mDefaultGrayMaterial_ ??= Material.GetBuiltIn(Material.GrayPath);
    }
}
