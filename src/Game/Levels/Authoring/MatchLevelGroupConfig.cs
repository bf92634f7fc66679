using System.Globalization;
using System.Numerics;
using Engine.Tweening;
using Game.Core.Log;
using Game.State;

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

    /// <summary>
    /// The layout factor (0..1): on a new start drawn from the group's percent bounds, eased when the game manager
    /// says so, and the delay factor drawn with it; then the stored value until the next new start.
    /// </summary>
    public float GetLayoutDiff()
    {
        var game = GameManager.Instance;
        if (!game.mIsNewStartLevel)
        {
            ILog.Warning("layout difficulty factor " + Text(game.mLayoutDiffFactor));
            return game.mLayoutDiffFactor;
        }
        game.mLayoutDiffFactor = Draw(game, mMinLayoutDiff, mMaxLayoutDiff);
        ILog.Warning("layout difficulty factor " + Text(game.mLayoutDiffFactor) + " drawn from " + mMinLayoutDiff + " to " + mMaxLayoutDiff);
        GetDelayDiff();
        game.mIsNewStartLevel = false;
        return game.mLayoutDiffFactor;
    }

    /// <summary>The face-delay factor, drawn like the layout factor; only the layout question ends the new start.</summary>
    public float GetDelayDiff()
    {
        var game = GameManager.Instance;
        if (!game.mIsNewStartLevel)
        {
            ILog.Warning("delay difficulty factor " + Text(game.mDelayDiffFactor));
            return game.mDelayDiffFactor;
        }
        game.mDelayDiffFactor = Draw(game, mMinDelayDiff, mMaxDelayDiff);
        ILog.Warning("delay difficulty factor " + Text(game.mDelayDiffFactor) + " drawn from " + mMinDelayDiff + " to " + mMaxDelayDiff);
        return game.mDelayDiffFactor;
    }

    // A whole percent from min up to max (excluded; min when they meet), plus the easing rate, never past 1.
    private float Draw(GameManager game, int min, int max)
    {
        var factor = StateRandom.Range(StateRandom.Global, min, max) / 100f;
        if (game.IsEasyCurLevel(this, out var rate)) factor = MathF.Min(1f, factor + rate);
        return factor;
    }

    private static string Text(float factor) => factor.ToString(CultureInfo.InvariantCulture);
}
