/*
 * Checks that text properties answer in the language currently set, or with their own key when the
 * table lacks the term. The constructor installs a two-language table and then resets the package,
 * so each test starts from that table.
 */
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.State;

public class TextStringTests : IDisposable
{
    private readonly GameTestHost _game = new(engine: false);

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

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Texts_AreTheCurrentLanguagesTranslation_OrTheKeyWhenTheTableLacksTheTerm()
    {
        Assert.Equal("Match the tiles", TextString.journey_match_target_tile);
        Assert.Equal("journey_unlock_target_tile", TextString.journey_unlock_target_tile);
        // The same property is read again after the switch, with no reset between: the text
        // follows the current code.
        LocalizationPackage.SetCurrentCode("zh-CN");
        Assert.Equal("消除目标牌", TextString.journey_match_target_tile);
    }
}
