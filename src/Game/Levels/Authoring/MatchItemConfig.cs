using System.Numerics;
using Game.Core.Math;
using Game.Core.Messaging;

namespace Game.Levels.Authoring;

/// <summary>An item of an authored layer: timing, grid place, neighbours, sides and fixed faces.</summary>
public sealed class MatchItemConfig
{
    public string mUniqueID = string.Empty;
    public float mEnterCostTime;
    public float mEnterDelayTime;
    public Vector2Int mGrid;
    public Vector2 mGridPosition;
    public MatchItemExtendConfigBase? mExtendConfig;
    public string mLockFaceTypeStr = string.Empty;
    public List<string> mSameLayerLeftItems = new();
    public List<string> mSameLayerRightItems = new();
    public List<string> mHighLevelItems = new();
    public List<string> mLowLevelItems = new();
    public SideItemType mLeftSideItemType;
    public SideItemType mRightSideItemType;
    public string mFaceCardId = string.Empty;
    public string mTutorArrowFixedCardId = string.Empty;

    public const string ChangeExtendMessage = "ChangeMatchItemExtendConfig";
    public const string ClearExtendMessage = "ClearMatchItemExtendConfig";

    /// <summary>Gives the item a new overlap extension and tells the authoring tools.</summary>
    public void AddMatchItemExtendConfig_Overlap()
    {
        mExtendConfig = new MatchItemExtendConfig_OverlapTop();
        RuntimeEditorMessageBridge.InvokeCallbackByMessage(ChangeExtendMessage, [this]);
    }

    /// <summary>Tells the authoring tools first, so they still see the extension, then removes it.</summary>
    public void ClearMatchItemExtendConfig()
    {
        RuntimeEditorMessageBridge.InvokeCallbackByMessage(ClearExtendMessage, [this]);
        mExtendConfig = null;
    }

    public void ValueChanged() => RuntimeEditorMessageBridge.InvokeCallbackByMessage(ChangeExtendMessage, [this]);
}
