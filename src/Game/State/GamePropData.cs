/*
 * Finds a reward's prop by its position in the global prop list, so reordering that list changes
 * what a reward means, and formats the count for display.
 */
using System.Globalization;

namespace Game.State;

/// <summary>One reward entry: an index into the prop list and a count.</summary>
public sealed class GamePropData
{
    public int mPropIndex_;
    public int mCount_;

    /// <summary>
    /// Null when no configuration is available or the index is outside the list, so callers must
    /// test the result.
    /// </summary>
    public GamePropConfig? GetPropConfig()
    {
        var datas = GlobalGameConfig.GetConfig()?.mGamePropsConfig_?.mDatas_;
        if (datas is null || mPropIndex_ < 0 || mPropIndex_ >= datas.Count) return null;
        return datas[mPropIndex_];
    }

    public string GetPropCountShowInfo()
    {
        // For this prop mCount_ is in seconds and reads as a duration; an unresolved prop falls
        // through to the plain number.
        if (GetPropConfig()?.mPropType_ == GamePropType.ePowerUnlimitTimeProp)
            return GameManager.GetTimeShowTextWithFormat(mCount_);
        return mCount_.ToString(CultureInfo.InvariantCulture);
    }
}
