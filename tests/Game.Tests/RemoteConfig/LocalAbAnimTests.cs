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
        var ab = new LocalAbManager();
        ab.AnimTimes[MahjongAnimationTimeType.Move_Matching2] = 2f;
        ab.AnimScales[MahjongAnimationScaleType.SelectMahjongLoop] = 1f;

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
        ab.ShowMahjongType = ShowMahjongType.eFireworks;
        Assert.Equal(ShowMahjongType.eFireworks, ab.GetShowMahjongType());
    }
}
