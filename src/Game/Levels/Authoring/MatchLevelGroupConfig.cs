using System.Numerics;
using Engine.Tweening;

namespace Game.Levels.Authoring;

/// <summary>A group of an authored level: item totals, difficulty factors, generation switches, face choice and layers.</summary>
public sealed class MatchLevelGroupConfig
{
    public int mAllItemsCount;
    public Dictionary<string, int> mAllItemCardIdTypeCount = new();
    public bool mUseCurveControlLayoutDifficultFactor;
    public AnimationCurve? mDifficultFactorCurve_Layout;
    public int mMaxLayoutDiff;
    public int mMinLayoutDiff;
    public float mDifficultFactor_Layout = 0.5f;
    public bool mUseCurveControlDelaySetFaceDifficultFactor;
    public AnimationCurve? mDifficultFactorCurve_DelaySetFace;
    public float mDifficultFactor_DelaySetFace = 0.5f;
    public int mMaxDelayDiff;
    public int mMinDelayDiff;
    public bool mUseTutorFixedFace;
    public bool mUseAllRandomAlgorithm;
    public bool mUseSaveLayoutAliveAlgorithm;
    public int mSaveLayoutAliveMinV = 1;
    public int mSaveLayoutAliveMaxV = 5;
    public AnimationCurve? mSaveLayoutAlive_KeepItemCountCurve;
    public bool mUseSaveLayoutAlive_SelectItemByDepthUseCurve;
    public AnimationCurve? mSaveLayoutAlive_SelectItemByDepthCurve;
    public int mMaxColumnCount = 7;
    public int mMaxRowCount;
    public bool mUseItemType;
    public int mMaxUseItemType;
    public int mMinUseItemType;
    public List<string> mDefaultUseMatchItemTypesList = new();
    public List<string> mRandomUseMatchItemTypesList = new();
    public List<FlowerFace> mSpecialColorMatchItemFlowerTypesList = new();
    public List<FacialFace> mSpecialColorMatchItemFacialTypesList = new();
    public List<MatchLayerConfig> mLayersConfigList = new();
    public Vector3 mPosition;
    public int mFailTimes;
    public float mOutLineTime;
    public float mFirstLoadDoubleMatchPrecent = 0.6f;
    public bool mIsAllowOverlapSameFace;
    public int mNeighborSameFaceCount;
    public bool mIsGenerateState;

    public int GetMaxUseItemType() => mMaxUseItemType;
}
