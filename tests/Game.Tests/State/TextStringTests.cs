using Game.State;

namespace Game.Tests.State;

public class TextStringTests : IDisposable
{
    public TextStringTests()
    {
        LocalizationPackage.Source = static () => new LocalizationTable
        {
            mLanguages = ["English", "中文"],
            mCodes = ["en", "zh-CN"],
            mTerms = new() { ["journey_match_target_tile"] = ["Match the tiles", "消除目标牌"] },
        };
        LocalizationPackage.Reset();
    }

    public void Dispose()
    {
        LocalizationPackage.Source = static () => null;
        LocalizationPackage.Reset();
    }

    [Fact]
    public void Texts_AreTheCurrentLanguagesTranslation_OrTheKeyWhenTheTableLacksTheTerm()
    {
        Assert.Equal("Match the tiles", TextString.journey_match_target_tile);
        Assert.Equal("journey_unlock_target_tile", TextString.journey_unlock_target_tile);
        LocalizationPackage.SetCurrentCode("zh-CN");
        Assert.Equal("消除目标牌", TextString.journey_match_target_tile);
    }
}
