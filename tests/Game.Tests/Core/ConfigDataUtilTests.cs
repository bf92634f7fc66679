/*
 * Checks the scrambling behind config files. A table name is scrambled with a key and then written
 * in a 32-symbol alphabet to give its file name, and decoding reverses both steps. File text is
 * scrambled so that the same call with the same key restores it. The settings reject unusable keys
 * and alphabets on assignment, and the path tests show where group and prefix folders go.
 */
using System.Text;
using Game.Core.Config;
using Game.Tests.Hosting;

namespace Game.Tests.Core;

public class ConfigDataUtilTests
{
    /// <summary>
    /// A symbol carries five bits and a last partial group still takes a whole one. In integer
    /// division, 1 byte gives 12 / 5 = 2, 5 bytes give 44 / 5 = 8, and 6 bytes give 52 / 5 = 10.
    /// </summary>
    [Theory]
    [InlineData("a", 2)]        // scrambles to one UTF-8 byte
    [InlineData("gray_", 8)]    // five bytes fill exactly eight symbols
    [InlineData("gray_p", 10)]
    public void EncodedLength_IsCeilingOfEightBitsPerByteOverFive(string name, int symbols)
    {
        var bytes = Encoding.UTF8.GetByteCount(ConfigDataUtil.SimpleObfuscate(name, ContentKeySettings.DefaultFileNameKey));
        Assert.Equal((8 * bytes + 4) / 5, symbols);
        Assert.Equal(symbols, ConfigDataUtil.EncodeToFileName(name).Length);
    }

    [Fact]
    public void EncodeToFileName_KnownVector()
    {
        // "gray_" against the key "gray_pencil" scrambles to the units 32, 39, 46, 53, 60.
        Assert.Equal(" '.5<", ConfigDataUtil.SimpleObfuscate("gray_", "gray_pencil"));
        // The 40 bits are cut into fives from the high end: 4, 0, 19, 18, 28, 13, 9, 28. The value
        // 28 occurs twice, which is why the symbol 6 does. Changing the bit order or the alphabet
        // would rename every table file.
        Assert.Equal("2KVJ6946", ConfigDataUtil.EncodeToFileName("gray_"));
    }

    [Theory]
    [InlineData("Group_Config")]
    [InlineData("StrategyConfig")]
    [InlineData("UserTag")]
    [InlineData("LayerStrategy")]
    [InlineData("NormalStrategy")]
    [InlineData("NormalModeStrategy")]
    [InlineData("NormalBackStrategy")]
    [InlineData("BlockMaterialStrategy")]
    [InlineData("BlockDisplayStrategy")]
    [InlineData("BlockBackStrategy")]
    [InlineData("QuestionInfoStrategy")]
    [InlineData("QuestionLayerStrategy")]
    [InlineData("RewardQuestionStrategy")]
    [InlineData("SpecialLevelStrategy")]
    [InlineData("DesignQuestionStrategy")]
    [InlineData("BlockThemeConfig")]
    [InlineData("BlockSpriteConfig")]
    [InlineData("CardSortConfig")]
    [InlineData("CardSortConfig2")]
    [InlineData("/game/leveltutors")]
    public void Decode_RestoresEveryTableName(string name)
    {
        var encoded = ConfigDataUtil.EncodeToFileName(name);
        Assert.All(encoded, c => Assert.Contains(c, ContentKeySettings.DefaultFileNameAlphabet));
        Assert.Equal(name, ConfigDataUtil.DecodeFromFileName(encoded));
    }

    /// <summary>
    /// Decoding does not fold case or skip separators. The first two inputs are the known vector
    /// with only its J changed, so that one symbol is what makes them fail.
    /// </summary>
    [Theory]
    [InlineData("2KVj6946")]  // lower case
    [InlineData("2KV-6946")]
    [InlineData("0")]         // a digit the alphabet leaves out
    public void Decode_ForeignSymbol_Fails(string encoded)
    {
        var e = Assert.Throws<ArgumentException>(() => ConfigDataUtil.DecodeFromFileName(encoded));
        Assert.Equal("无效的Base32字符", e.Message);
    }

    [Theory]
    [InlineData("m1", true, "Config/m1/")]
    [InlineData("", true, "Config/")]       // no group chosen yet: no group folder
    [InlineData(null, true, "Config/")]
    [InlineData("m1", false, "Config/")]
    public void GetFilePath_PutsTheGroupFolderOnlyWhenAsked(string? group, bool useGroup, string folder)
    {
        using var game = new GameTestHost(engine: false);
        // The callback is static and shared, so it is set within the lifetime of a host. The null
        // and empty groups must not produce a double slash in the path.
        ConfigDataUtil.CurrentGroupId = () => group;
        Assert.Equal(folder + ConfigDataUtil.EncodeToFileName("LayerStrategy"),
            ConfigDataUtil.GetFilePath("LayerStrategy", "", useGroup));
    }

    /// <summary>
    /// The prefix brings its own leading slash and goes between Config and the file name, with the
    /// closing slash added for it.
    /// </summary>
    [Fact]
    public void GetFilePath_Prefix_IsAFolderBelowConfig() =>
        Assert.Equal("Config/m3/" + ConfigDataUtil.EncodeToFileName("Group_Config"),
            ConfigDataUtil.GetFilePath("Group_Config", "/m3", false));

    [Theory]
    [InlineData("")]
    [InlineData("Jade")]
    [InlineData("{\"1\":{\"ID\":1}}")]
    [InlineData("中文测试")]
    public void Encrypt_TwiceGivesTheTextBack(string text)
    {
        var once = EncryptUtils.Encrypt(text, ContentKeySettings.DefaultResourceTextKey);
        // Empty text has nothing to change, so only non-empty text must differ after one pass.
        if (text.Length > 0) Assert.NotEqual(text, once);
        Assert.Equal(text, EncryptUtils.Encrypt(once, ContentKeySettings.DefaultResourceTextKey));
    }

    /// <summary>
    /// The refusal is wider than non-ASCII characters: an empty key and one containing a tab throw
    /// as well. The check comes before the assignment, so the key in use is still the default
    /// afterwards.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("灰色铅笔")]
    [InlineData("tab\tkey")]
    public void NonAsciiKey_IsRefused(string key)
    {
        Assert.Throws<ArgumentException>(() => ContentKeySettings.FileNameKey = key);
        Assert.Throws<ArgumentException>(() => ContentKeySettings.ResourceTextKey = key);
        Assert.Equal(ContentKeySettings.DefaultFileNameKey, ContentKeySettings.FileNameKey);
    }

    [Fact]
    public void DefaultAlphabet_IsValid() => Assert.True(ContentKeySettings.IsValidAlphabet(ContentKeySettings.DefaultFileNameAlphabet));

    /// <summary>
    /// Each symbol must stand for one five-bit value, so there have to be 32 different ones. The
    /// second case has 32 characters but repeats 6, which could not be decoded unambiguously; the
    /// third has 32 distinct ones and fails on case alone.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ23456")]   // 31 symbols
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ234566")]  // repeated symbol
    [InlineData("abcdefghijklmnopqrstuvwxyz234567")]  // lower case
    public void InvalidAlphabet_IsRefused(string alphabet) =>
        Assert.Throws<ArgumentException>(() => ContentKeySettings.FileNameAlphabet = alphabet);
}
