/*
 * Holds the ranking themes and reward boxes, and finds a theme by type through an index built from
 * both theme lists on the first lookup.
 */
using System.Text.Json.Serialization;

namespace Game.State;

/// <summary>The ranking section: weekday themes Monday first, festival themes, and reward boxes by final rank.</summary>
public sealed class RankingConfig
{
    public List<RankingData> mNormalDatas_ = new();
    public List<RankingData> mFestivalDatas_ = new();
    public List<RewardBoxData> mBoxDatas_ = new();

    [JsonIgnore]
    public Dictionary<RankingType, RankingData> mFindDic_ = new();

    public RankingData? GetRankingData(RankingType type)
    {
        // Once the index is filled, later list changes are not seen. Festival themes go in second,
        // so one replaces a weekday theme of the same type.
        if (mFindDic_.Count == 0)
        {
            foreach (var data in mNormalDatas_)
                if (data is not null) mFindDic_[data.mType_] = data;
            foreach (var data in mFestivalDatas_)
                if (data is not null) mFindDic_[data.mType_] = data;
        }
        return mFindDic_.TryGetValue(type, out var found) ? found : null;
    }
}
