/*
 * Checks how TravelData.Init turns a season's title list into a localization term, found under
 * season.Title. The constructor points the static LocalizationPackage at a ten-language table and
 * resets it, and Dispose puts the content loader back for later tests. Bind creates and
 * initialises a season, after which the tests look its title up by language index, counted from 0.
 */
using Game.State;
using Game.Travel;

namespace Game.Tests.Travel;

public sealed class SeasonTitleTests : TravelFixture
{
    private static readonly string[] _languages =
        ["English", "中文", "Español", "Deutsch", "Français", "Português", "Русский", "日本語", "한국어", "Indonesia"];

    public SeasonTitleTests()
    {
        LocalizationPackage.Reset();
        LocalizationPackage.Source = () => new LocalizationTable
        {
            mLanguages = [.. _languages], mCodes = ["en", "zh-CN", "es", "de", "fr", "pt-BR", "ru", "ja", "ko", "id"],
            mTerms = new() { ["Hello"] = [.. _languages] },
        };
    }

    public override void Dispose()
    {
        // The source is put back before the reset, so that nothing read afterwards comes from this
        // class's table.
        LocalizationPackage.Source = LocalizationPackage.LoadFromContent;
        LocalizationPackage.Reset();
        base.Dispose();
    }

    private static TravelData Bind(List<string>? titles)
    {
        var season = new TravelData { TitleLanguages = titles };
        season.Init(new TravelInfo { tID = "S1" }, null);
        return season;
    }

    [Fact]
    public void TenTitles_AreTheTermInEveryLanguage()
    {
        var season = Bind(_languages.Select(l => "Title in " + l).ToList());
        Assert.Equal("Title in English", LocalizationPackage.GetTranslation(season.Title));
        // Index 7 is the eighth language, 日本語; the call above gives no index and gets the English
        // text.
        Assert.Equal("Title in 日本語", LocalizationPackage.GetTranslation(season.Title, 7));
    }

    [Theory]
    [InlineData(1, false)] // one entry adds no term, and logs nothing
    [InlineData(0, true)] // none: the error
    public void TooFewTitles_AddNoTerm(int count, bool logged)
    {
        // A count of 0 passes null, not an empty list.
        var season = Bind(count == 0 ? null : ["Only"]);
        Assert.False(LocalizationPackage.HasTerm(season.Title));
        Assert.Equal(logged, Errors.Any(l => l.Contains("多语言标题数据未配置")));
    }

    [Fact]
    public void AddedTerm_SurvivesAReloadOfTheSources()
    {
        var season = Bind(["Spring", "春"]);
        // The source builds a new table holding only "Hello", so the season's term must be carried
        // over the reload by the package itself.
        LocalizationPackage.UpdateSources();
        Assert.Equal("春", LocalizationPackage.GetTranslation(season.Title, 1));
        Assert.Null(LocalizationPackage.GetTranslation(season.Title, 2)); // no text for the other languages
        Assert.Equal("English", LocalizationPackage.GetTranslation("Hello", 0)); // the file's terms are all still there
    }

    [Fact]
    public void WithoutLanguages_NoTermIsAdded()
    {
        LocalizationPackage.Source = () => new LocalizationTable();
        // The emptied table is read in before Bind, so Init finds no language to hold the two
        // titles.
        LocalizationPackage.UpdateSources();
        var season = Bind(["a", "b"]);
        Assert.False(LocalizationPackage.HasTerm(season.Title));
    }
}
