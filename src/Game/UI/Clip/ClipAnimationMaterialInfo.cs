namespace Game.UI.Clip;

/// <summary>Editor record of one material slot of a clip asset: a source texture or one of its skins.</summary>
public sealed class ClipAnimationMaterialInfo
{
    public string TextureName_ = string.Empty;
    public ClipAnimationDataAsset? Data_;
    public int SourceMaterialIndex_ = -1;
    public int SuitPositionIndex_ = -1;
    public int SuitChangeIndex_ = -1;
}
