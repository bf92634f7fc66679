using Game.Core.Log;

namespace Game.State;

/// <summary>
/// Checks the rival score ranges of a loaded ranking configuration. A score draw repeats until its whole part is
/// even (non-zero for first scores), so a range that can give no such value would never finish: it is logged and
/// widened to take in the nearest accepted value.
/// </summary>
public static class RankingRulesCheck
{
    public static void Check(RankingConfig config)
    {
        CheckAll(config.mNormalDatas_);
        CheckAll(config.mFestivalDatas_);
    }

    private static void CheckAll(List<RankingData> datas)
    {
        foreach (var data in datas)
        {
            if (data?.mRules_ is null) continue;
            foreach (var rules in data.mRules_)
            {
                if (rules is null) continue;
                rules.mScoreChangeRange_ = Widen(rules.mScoreChangeRange_, nonZero: true, data.mType_, "mScoreChangeRange_");
                rules.mOnlineScoreChangeRange_ = Widen(rules.mOnlineScoreChangeRange_, nonZero: false, data.mType_, "mOnlineScoreChangeRange_");
            }
        }
    }

    public static RankingRange Widen(RankingRange range, bool nonZero, RankingType type, string name)
    {
        if (HasAccepted(range, nonZero)) return range;
        var lo = Math.Min(range.x, range.y);
        var hi = Math.Max(range.x, range.y);
        var target = Nearest(lo, hi, nonZero);
        // Take in enough around the value that the whole part lands on it with a real chance.
        var widened = target > 0
            ? new RankingRange(Math.Min(lo, target), Math.Max(hi, target + 0.5f))
            : target < 0
                ? new RankingRange(Math.Min(lo, target - 0.5f), Math.Max(hi, target))
                : new RankingRange(Math.Min(lo, 0f), Math.Max(hi, 0f));
        ILog.Error(string.Format("ranking {0} {1} [{2}, {3}] gives no even{4} value; widened to [{5}, {6}]",
            type, name, range.x, range.y, nonZero ? " non-zero" : "", widened.x, widened.y), "Ranking");
        return widened;
    }

    /// <summary>Whether a draw in the range can truncate to an accepted whole number.</summary>
    public static bool HasAccepted(RankingRange range, bool nonZero)
    {
        var lo = Math.Min(range.x, range.y);
        var hi = Math.Max(range.x, range.y);
        if (lo == hi) return Accepts((long)lo, nonZero);
        for (var k = (long)lo; k <= (long)hi; k++)
        {
            if (!Accepts(k, nonZero)) continue;
            // The values whose whole part is k: [k, k+1) above zero, (k-1, k] below, (-1, 1) for zero.
            double from = k > 0 ? k : k - 1;
            double to = k < 0 ? k : k + 1;
            if (k == 0) (from, to) = (-1, 1);
            if (Math.Max(lo, from) < Math.Min(hi, to)) return true;
        }
        return false;
    }

    private static bool Accepts(long value, bool nonZero) => value % 2 == 0 && (!nonZero || value != 0);

    private static float Nearest(float lo, float hi, bool nonZero)
    {
        if (!nonZero) return 2 * MathF.Round((lo + hi) / 4);
        var mid = (lo + hi) / 2;
        var even = 2 * MathF.Round(mid / 2);
        if (even == 0) even = mid < 0 ? -2 : 2;
        return even;
    }
}
