/*
 * Holds one tile's authored settings as plain mutable data with no logic of its own; lists and
 * strings start empty rather than null, and both side types start at eNone, the zero value.
 */
using System.Numerics;

namespace Game.Levels.Authoring;

/// <summary>An item of an older match-mode layer.</summary>
public sealed class MatchSingleItemConfig
{
    public List<string> mHighLevelItems = new();
    public List<string> mLowLevelItems = new();
    public List<string> mSameLayerRightItems = new();
    public List<string> mSameLayerLeftItems = new();
    public Vector2 mGridPosition;
    public string mLockFaceTypeStr = string.Empty;
    public SideItemType mLeftSideItemType;
    public SideItemType mRightSideItemType;
    public string mFaceCardId = string.Empty;
    public string mTutorArrowFixedCardId = string.Empty;
    public string mUniqueID = string.Empty;
}
