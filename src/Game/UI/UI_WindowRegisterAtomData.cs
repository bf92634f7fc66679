using Engine;
using Game.Core.Assets;

namespace Game.UI;

/// <summary>One window of the register: its name and the template behind it, given directly or by asset reference.</summary>
public class UI_WindowRegisterAtomData
{
    public string registName_ = string.Empty;
    public bool mUseWindowRefTemplate_;
    public ObjectTemplate? windowTemplate_;
    public AssetReferenceGameObject? windowTemplateRef_;
    public string description_ = string.Empty;
    // Editor state; nothing reads it at run time.
    public bool invaildWindowTemplateData_ = true;

    public string GetShowInEditorName() => string.Format("{0}  [{1}]", registName_, description_);
}
