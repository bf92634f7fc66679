/*
 * Checks the animation times, scales and start kind that the local A/B manager gives with and
 * without a configured row. Defaults are read from a new manager before the test installs
 * anything. Overrides are read from LocalAbManager.Instance, because installing an asset clears
 * the row held there and so makes it look up the new one.
 */
using Game.RemoteConfig;

namespace Game.Tests.RemoteConfig;

public class LocalAbAnimTests
{
    [Theory]
    [InlineData(MahjongAnimationTimeType.Scale_Matching_Start, 0.1f)]
    [InlineData(MahjongAnimationTimeType.Move_Matching1, 1.2f)]
    [InlineData(MahjongAnimationTimeType.Move_Matching2, 1.6f)]
    [InlineData(MahjongAnimationTimeType.Scale_Matching_End, 0.15f)]
    public void AnimTime_WithoutARowEntry_IsTheBuiltInDefault(MahjongAnimationTimeType type, float seconds) =>
        Assert.Equal(seconds, new LocalAbManager().GetAnimTime(type));

    [Fact]
    public void RowEntries_OverrideOnlyTheirOwnType()
    {
        // The row's mMatchTimeID must equal the entry's mStrategyID, here 2, for the entry to be
        // found. It lists a time for Move_Matching2 only, so Move_Matching1 keeps its default of
        // 1.2.
        LocalAbAsset.Install(r => r.mMatchTimeID = 2, c => c.mShowMahjongAnimTimes.Add(new ShowMahjongAnimData
        {
            mStrategyID = 2,
            mTimeList = [new MahjongAnimTime { type = MahjongAnimationTimeType.Move_Matching2, mTime = 2f }],
            mScaleList = [new MahjongAnimScale { type = MahjongAnimationScaleType.SelectMahjongLoop, mScale = 1f }],
        }));
        var ab = LocalAbManager.Instance;

        Assert.Equal(2f, ab.GetAnimTime(MahjongAnimationTimeType.Move_Matching2));
        Assert.Equal(1.2f, ab.GetAnimTime(MahjongAnimationTimeType.Move_Matching1));
        Assert.Equal(1f, ab.GetAnimScale(MahjongAnimationScaleType.SelectMahjongLoop));
    }

    [Fact]
    public void Defaults_AreScaleZeroAndTheFirstStartKind()
    {
        var ab = new LocalAbManager();

        Assert.Equal(0f, ab.GetAnimScale(MahjongAnimationScaleType.SelectMahjongLoop));
        Assert.Equal(ShowMahjongType.eTopToBottom, ab.GetShowMahjongType());
        LocalAbAsset.Install(r => r.mShowMahjongID = 6,
            c => c.mShowMahjongEffects.Add(new ShowMahjongEffect { mStrategyID = 6, mShowMahjongType = ShowMahjongType.eFireworks }));
        Assert.Equal(ShowMahjongType.eFireworks, LocalAbManager.Instance.GetShowMahjongType());
    }
}
