/*
 * Checks which sprite, title and effect name the travel manager answers, by comparing names with
 * those in the atlas and config the fixture writes. Methods that take a callback are awaited
 * through the fixture's Sprite, and enumerator methods through Routine, which runs them on
 * MetaRoutines. The player's level and any changed season file must be set before Start, because
 * Start loads and installs the season.
 */
using System.Collections;
using Engine.Rendering;
using Game.State;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>The season's sprites, by address or at once, with the list clamps; its title and home-screen effect.</summary>
public sealed class TravelManagerArtTests : TravelManagerFixture
{
    /// <summary>
    /// The title test switches the shared language, so it is put back before the base class resets
    /// the localization package and disposes the host.
    /// </summary>
    public override void Dispose()
    {
        LocalizationPackage.SetLanguageAndCode("English", "en");
        base.Dispose();
    }

    /// <summary>
    /// Calling an enumerator method only creates the routine, so it has to be run. The done flag
    /// lets a null sprite count as an answer.
    /// </summary>
    private string? Routine(Func<Action<Sprite?>, IEnumerator> make)
    {
        Sprite? sprite = null;
        var done = false;
        MetaRoutines.Run(make(s => (sprite, done) = (s, true)));
        StepUntil(() => done);
        return sprite?.Name;
    }

    [Theory]
    [InlineData("tile", -3, "t0")] // clamped to the first
    [InlineData("tile", 1, "t1")]
    [InlineData("tile", 9, "t2")] // past the end: the last
    [InlineData("face", 5, "f1")] // modulo the 4 faces
    [InlineData("face", 3, "f3")]
    [InlineData("deco", 10, "d2")] // decoration 10 of 3: the last
    [InlineData("deco", -1, "d0")]
    public void ListLookups_ClampOrWrapTheIndex(string list, int index, string expected)
    {
        Start();
        // Tiles and faces are asked of the current season by callback; decorations are asked of a
        // named season through a routine.
        var name = list switch
        {
            "tile" => Sprite(cb => Manager.GetCurrentTravelThemeBlockSpriteAsync(index, cb)),
            "face" => Sprite(cb => Manager.GetCurrentTravelThemeBlockFaceSpriteAsync(index, cb)),
            _ => Routine(cb => Manager.GetTravelMapPanelDecoSpriteEnumerator("S1", index, cb)),
        };
        Assert.Equal(expected, name);
    }

    [Fact]
    public void SeasonSprites_ComeFromTheSeasonsAtlas()
    {
        Start();
        Assert.Equal("map", Sprite(cb => Manager.GetTravelMapPanelBackSprite("S1", cb)));
        Assert.Equal("pin", Sprite(cb => Manager.GetTravelMapPanelPinSprite("S1", cb)));
        Assert.Equal("map", Sprite(cb => Manager.GetTravelStartPanelBackSprite("S1", cb)));
        Assert.Equal("logo", Sprite(Manager.GetCurrentTravelThemeLogoSpriteAsync));
        Assert.Equal("deco", Sprite(Manager.GetTravelButtonDecoSprite));
        Assert.Equal("collect", Manager.GetTravelTileFaceSprite()?.Name);
        // Level 6 leads on to the item at level 12, whose icon is i2.
        Assert.Equal("i2", Sprite(cb => Manager.GetNextUnlockCollectionIcon(6, cb)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void SeasonNotLoaded_AnswersNoneWithItsError()
    {
        Start();
        // S0 is in the list, but its range is past, so Start does not load it, and this getter
        // does not load it either.
        Assert.Null(Sprite(cb => Manager.GetTravelMapPanelBackSprite("S0", cb)));
        Assert.Contains(Errors, e => e.Contains("旅途配置不存在，ID:S0"));
    }

    [Fact]
    public void MissingSprite_AnswersNoneWithItsError()
    {
        // Rewritten before Start, so the config still names "pin" while the atlas no longer holds
        // it.
        WriteAtlas("S1_atlas", "map"); // the pin was left out of the art
        Start();
        Assert.Null(Sprite(cb => Manager.GetTravelMapPanelPinSprite("S1", cb)));
        Assert.Contains(Errors, e => e.Contains("no find atlas= S1_atlas  image= pin"));
    }

    [Fact]
    public void ClosedActivity_ShowsNoButtonDecoration()
    {
        AtLevel(12);
        Start();
        // Level 12 means 11 levels won, short of 30, so no season is installed. The callback must
        // still run with null, or Sprite would run out of frames.
        Assert.Null(Sprite(Manager.GetTravelButtonDecoSprite));
        Assert.Null(Sprite(cb => Manager.GetCurrentTravelThemeBlockSpriteAsync(0, cb)));
    }

    [Fact]
    public void CollectionIcon_OfAPastSeason_LoadsThatSeason_WhileTheRoutineFindsOnlyLoadedOnes()
    {
        Start();
        // Must come before the callback version, which loads S0 and would make this lookup
        // succeed.
        Assert.Null(Routine(cb => Manager.GetCollectionIconEnumerator("S0_1", cb)));
        Assert.Equal("old", Sprite(cb => Manager.GetCollectionIconAsync("S0_1", cb)));
        Assert.Equal("old", Routine(cb => Manager.GetCollectionIconEnumerator("S0_1", cb))); // it stays loaded
        Assert.Null(Sprite(cb => Manager.GetCollectionIconAsync("", cb)));
        Assert.Null(Sprite(cb => Manager.GetCollectionIconAsync("nobody", cb)));
    }

    [Theory]
    [InlineData("English", "en", "Frost Market")]
    [InlineData("中文", "zh-CN", "霜集")]
    public void Title_IsTheSeasonsTermInTheCurrentLanguage(string language, string code, string title)
    {
        LocalizationPackage.Source = () => new LocalizationTable
        {
            mLanguages = ["English", "中文"], mCodes = ["en", "zh-CN"], mTerms = new() { ["Hello"] = ["Hello", "你好"] },
        };
        // Reset follows the new source and precedes Start, so the season's titles join this
        // two-language table. They match by position: the first title is English, the second 中文.
        LocalizationPackage.Reset();
        Start();
        LocalizationPackage.SetLanguageAndCode(language, code);

        Assert.Equal(title, Manager.GetTravelTitle("S1"));
        Assert.Equal("", Manager.GetTravelTitle("S0")); // not loaded
    }

    [Theory]
    [InlineData("\"MainEffName\":\"FX_Snow\"", true, "FX_Snow")]
    [InlineData("\"IsMoveBG\":true", true, null)] // a season naming no effect: none, not the default
    [InlineData("\"MainEffName\":\"FX_Snow\"", false, TravelManager.DefaultMainMenuEffName)] // no season
    public void MainMenuEffect_IsTheSeasonsAsConfigured(string extra, bool open, string? effect)
    {
        // The extra text replaces the default effect entry, so the IsMoveBG row names no effect at
        // all.
        WriteSeason(extra: extra);
        if (!open) AtLevel(12);
        Start();
        Assert.Equal(effect, Manager.GetMainMenuEffName());
    }
}
