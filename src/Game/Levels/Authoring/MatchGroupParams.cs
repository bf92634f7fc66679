/*
 * Plain data that each MatchGroupConfigData creates for itself, with empty lists rather than null
 * ones.
 */
using System.Numerics;

namespace Game.Levels.Authoring;

/// <summary>Parameters of an older match-mode group.</summary>
public sealed class MatchGroupParams
{
    /// <summary>
    /// A float here, while MatchLevelGroupConfig holds its column limit as an int, so copying it
    /// there needs a cast.
    /// </summary>
    public float mMaxColumnCount;
    public float mMaxRowCount;
    public float mFirstLoadDoubleMatchPrecent = 0.6f;
    public int mMaxUseItemType;
    public List<string> mDefaultUseMatchItemTypesList = new();
    public List<FlowerFace> mSpecialColorMatchItemFlowerTypesList = new();
    public List<FacialFace> mSpecialColorMatchItemFacialTypesList = new();
    public bool mUseTutorFixedFace;
    public List<Vector2> mPositionGridOffset = new();
    public List<int> mPositionType = new();
}
