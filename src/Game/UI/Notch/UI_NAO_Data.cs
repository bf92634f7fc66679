using Engine;

namespace Game.UI.Notch;

/// <summary>One rectangle the orientation component moves in by the notch offset in landscape.</summary>
public class UI_NAO_Data
{
    public RectTransform? mRectTransform_;
    public UI_NotchAdapterOrientation.AdapterPos mAdapterPos_;
    public bool mUseExMode_;
    public UI_NotchAdapterOrientation.AdapterType mAdapterType_;
    public UI_NotchAdapterOrientation.ChangeOffsetType mChangeOffsetType_;
}

/// <summary>A rectangle's offsets as first recorded.</summary>
public class UI_NAO_RecoverData
{
    public System.Numerics.Vector2 mRT_OffsetMin_;
    public System.Numerics.Vector2 mRT_OffsetMax_;
}
