/*
 * Starts a real GameManager on the repository's content folder and checks that the data fits what
 * the code expects of it. The constructor sets the content path and the source of the translations
 * before the manager starts, so each test reads fully loaded configuration through Config, the
 * manager's own fields and LocalizationPackage. The checks cover asset loading, list sizes and
 * order, sprite references, festival dates and translations. One test packs the sources again and
 * compares the result with the packed files. An edit to the content alone can therefore make these
 * tests fail.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using ContentPacker;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core.Assets;
using Game.Core.Config;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.State;

/// <summary>Loads the shipped content folder through the game's own loaders and checks what the features need of it.</summary>
public class ContentTests : IDisposable
{
    /// <summary>
    /// Static, so the search through the folders runs once and not for every test.
    /// </summary>
    private static readonly string _root = FindRoot();
    private readonly GameTestHost _game = new();
    /// <summary>
    /// Created before the constructor body runs, so it also catches what is logged while the
    /// manager starts.
    /// </summary>
    private readonly LogCapture _log = new();
    private readonly GameManager _manager;

    public ContentTests()
    {
        CoreSeams.Install();
        AppPaths.ContentPath = Path.Combine(_root, "content");
        // LocalizationPackage is static and outlives a test, so its source is set and the package
        // reset each time.
        LocalizationPackage.Source = static () => GameManager.LoadAsset<LocalizationTable>(LocalizationTable.AssetName);
        LocalizationPackage.Reset();
        _manager = new GameManager();
        // Must come after the content path and the translation source are in place, because the
        // assets are looked up there by name.
        _manager.PreInit();
        _manager.Init();
    }

    public void Dispose()
    {
        _game.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the nearest one that holds the solution file,
    /// so the tests have to run from somewhere below it.
    /// </summary>
    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Mahjong.slnx"))) dir = dir.Parent!;
        return dir.FullName;
    }

    private GlobalGameConfig Config => _manager.mGlobalGameConfig_!;

    [Fact]
    public void DesignerAssets_LoadByNameWithoutErrors()
    {
        Assert.NotNull(_manager.mGlobalGameConfig_);
        // Game code reads the configuration through the static accessor, so that has to return the
        // very object the manager loaded.
        Assert.Same(_manager.mGlobalGameConfig_, GlobalGameConfig.GetConfig());
        Assert.NotNull(_manager.mLevelShowContentConfig_);
        Assert.NotNull(_manager.mGameLevelCountConfig_);
        Assert.NotNull(_manager.playerLevelData);
        Assert.NotNull(_manager.LocalABConfig_);
        Assert.NotNull(_manager.mStrategyDataConfig_);
        Assert.NotNull(_manager.mMatchItemsSpriteConfig_);
        // Non-null assets are not enough: a warning during start also fails the test.
        Assert.DoesNotContain(_log.Lines, l => l.Type is LogType.Error or LogType.Warning);
    }

    [Fact]
    public void QuestsRankingAndCalendar_HoldWhatTheFeaturesDraw()
    {
        var quests = Config.mDaiyQuestConfig.GetTaskDatas();
        // At least three quests must be usable: active, with a type other than 0, and with a
        // target in which every part between commas is an integer. "5,10" would pass and "5,"
        // would not.
        Assert.True(quests.Count(q => q.mActive && q.mType_ != 0 && q.mTargetNum_.Split(',').All(t => int.TryParse(t, out _))) >= 3);
        Assert.NotEmpty(Config.mDaiyQuestConfig.mLastBoxDatas_.mRewardProps_);

        var ranking = Config.mRankingConfig;
        // Demands exactly the types 0 to 6 in that order, so a missing, doubled or moved row
        // fails.
        Assert.Equal(Enumerable.Range(0, 7), ranking.mNormalDatas_.Select(d => (int)d.mType_));
        Assert.All(ranking.mNormalDatas_.Concat(ranking.mFestivalDatas_), d =>
        {
            Assert.True(d.mDuration_ > 0);
            Assert.NotEmpty(d.mRules_);
        });
        // The date text is month/day, so "10/1" gives month 10.
        var festivalMonths = ranking.mFestivalDatas_.Select(d => int.Parse(d.mFestivalTime_.Split('/')[0], CultureInfo.InvariantCulture)).ToList();
        // Adding 2024, a leap year, lets 2/29 pass as a valid date.
        Assert.All(ranking.mFestivalDatas_, d => Assert.True(DateTime.TryParseExact(d.mFestivalTime_ + "/2024", "M/d/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out _)));
        // The earliest and latest month must be nine or more apart, for example January and
        // October.
        Assert.True(festivalMonths.Max() - festivalMonths.Min() >= 9, "festivals spread over the year");
        Assert.Equal(6, ranking.mBoxDatas_.Count);

        var common = Config.mCommonConfig_;
        // The DateTime constructor throws for a month outside 1 to 12, so this line checks the
        // configured month as well as the upper limit.
        Assert.True(new DateTime(common.mDailyStartYear_, common.mDailyStartMonth_, 1) <= new DateTime(2026, 12, 1));
        // One row for each month, in calendar order.
        Assert.Equal(Enumerable.Range(1, 12), Config.mDailyChallengeConfig.mDatas_.Select(d => d.mMonth_));
        Assert.Equal(3, Config.mDailyChallengeConfig.mRewardDatas_.Count);
        // Both banks need at least one level, since an empty one leaves nothing to draw from.
        Assert.True(_manager.mGameLevelCountConfig_!.GetLevelConfigCountByName("dc") > 0);
        Assert.True(_manager.mGameLevelCountConfig_.GetLevelConfigCountByName("travel") > 0);
    }

    [Fact]
    public void CommonSection_ListsAreFilled_AndRewardIndicesPointAtProps()
    {
        var common = Config.mCommonConfig_;
        Assert.NotEmpty(common.GetPlayerAvatarConfigData());
        Assert.NotEmpty(common.GetPlayerAvatarFrameConfigData());
        Assert.Equal(6, common.mNormalLevelVictoryTitleConfig_.Count);
        // One sting per praise word: five-combo words at 5, 10 .. 30; ten-combo words at 4 .. 9 and 10.
        Assert.Equal(6, common.mFiveMatchSound.Count);
        Assert.Equal(7, common.mTenComboSound.Count);
        Assert.NotEmpty(common.mThemeTilesConfigData);
        Assert.NotEmpty(common.mThemeBGsConfigData);
        Assert.Equal(2, common.mNormalMatchLevelTreasureBoxRewards_.Count); // below level 100, and from it on
        Assert.NotNull(_manager.GetNormalLevelBoxData(1));
        // The positions matter as well as the types: rewards name a prop by its index in this
        // list, so a row inserted at the front would shift what they hand out.
        Assert.Equal(GamePropType.eMatchShuffleProp, Config.mGamePropsConfig_.mDatas_[0].mPropType_);
        Assert.Equal(GamePropType.eMatchRecycleProp, Config.mGamePropsConfig_.mDatas_[1].mPropType_);
        // The dictionary's indexer throws for an absent key, so a missing prop fails here even
        // before the null check.
        Assert.NotNull(Config.mGamePropConfigFindDicInRunTime_[GamePropType.eMatchRollBackProp]);
        // Gathers the rewards of the level boxes, the ranking boxes and the calendar, so that one
        // check covers all three sources.
        var rewards = common.mNormalMatchLevelTreasureBoxRewards_.SelectMany(b => b.mRewardProps_)
            .Concat(Config.mRankingConfig.mBoxDatas_.SelectMany(b => b.mRewardProps_))
            .Concat(Config.mDailyChallengeConfig.mRewardDatas_.SelectMany(b => b.mRewardProps_));
        // GetPropConfig gives null when the index lies outside the prop list, which is how a wrong
        // reward index shows up.
        Assert.All(rewards, r => Assert.NotNull(r.GetPropConfig()));
        Assert.NotNull(Config.PlayerTitleConfig);
        Assert.NotEmpty(_manager.mLevelShowContentConfig_!.mHardFailTipList);
    }

    [Fact]
    public void SpriteReferences_AreAtlasColonSprite()
    {
        var common = Config.mCommonConfig_;
        var refs = common.GetPlayerAvatarIconList.Concat(common.GetPlayerAvatarFrameList)
            .Concat(common.mThemeTilesConfigData.Concat(common.mThemeBGsConfigData).Select(t => t.icon))
            .Concat(Config.mDailyChallengeConfig.mDatas_.Select(d => d.mBadge_))
            .Concat(Config.mGamePropsConfig_.mDatas_.Select(p => p.mIcon_));
        // A reference is an atlas path starting with "Atlas/", one colon and a sprite name, as in
        // "Atlas/Icons:star". An empty reference, a second colon or a space fails.
        Assert.All(refs, r => Assert.Matches("^Atlas/[A-Za-z0-9/]+:[A-Za-z0-9_]+$", r));
    }

    [Fact]
    public void ThemeTable_HasThemesZeroAndOne_ThroughTheTableCache()
    {
        var themes = ThemeManager.Create(new StoreDataControl(), null, Config);
        themes.Init();
        Assert.Equal("Atlas/BlockTheme/BlockTheme1", themes.GetThemeTilesData(1)!.Atlas);
        Assert.NotNull(themes.GetThemeTilesData(0));
        // The index of each tile theme on offer is used as a key into the theme table, so a theme
        // without a row there fails here.
        Assert.All(Config.mCommonConfig_.mThemeTilesConfigData, t => Assert.NotNull(BlockThemeConfig.GetData()![t.index]));
    }

    [Fact]
    public void RivalNames_AFewHundredDistinctLines()
    {
        // Splits at the line feed alone and drops nothing, so a line break at the end of the file
        // would give an empty last name and fail the blank check.
        var lines = ResourceManager.LoadText("name", false).Split('\n');
        Assert.InRange(lines.Length, 200, 1000);
        Assert.Equal(lines.Length, lines.Distinct().Count());
        Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l)));
    }

    [Fact]
    public void Terms_EveryKeyTheContentNamesExistsInEnglish_AndTheShownOnesInAllTenLanguages()
    {
        var table = LocalizationPackage.Table;
        // The order is compared too, because translations are fetched by column number and a
        // swapped pair would show the wrong language.
        Assert.Equal(LanguageManager.LocalizedLanguageNameToCode.Keys, table.mLanguages);
        Assert.Equal(LanguageManager.LocalizedLanguageNameToCode.Values, table.mCodes);
        var common = Config.mCommonConfig_;
        // Collects the keys from each section that names one, so a key added to the content
        // without a translation is found here.
        var keys = new List<string>();
        keys.AddRange(Config.mDaiyQuestConfig.mDatas_2.Select(q => q.mDescription_));
        keys.AddRange(Config.mRankingConfig.mNormalDatas_.Concat(Config.mRankingConfig.mFestivalDatas_).Select(d => d.mTitle_));
        keys.AddRange(Config.mDailyChallengeConfig.mDatas_.Select(d => d.mKey_));
        keys.AddRange(common.mThemeTilesConfigData.Concat(common.mThemeBGsConfigData).Select(t => t.mDescription_));
        keys.AddRange(common.mNormalLevelVictoryTitleConfig_.Select(t => t.mKey_));
        keys.AddRange(Config.mGameTextKeyConfig_.mDatas_.Select(t => t.mKey_));
        keys.AddRange(Config.mGamePropsConfig_.mDatas_.Select(p => p.mName_));
        keys.AddRange(Config.PlayerTitleConfig!.titleInfos.SelectMany(t => t.TitleItemInfos).Select(i => i.titleTextId));
        keys.AddRange(Config.mCoverTextConfig.mDatas_.Concat(Config.mCoverTextConfig.mExactTimeDatas_).SelectMany(c => new[] { c.mText_, c.mAuthor_ }));
        keys.AddRange(_manager.mLevelShowContentConfig_!.mHardFailTipList);
        // Column 0 is English. Only existence is asked for these keys; the loop below is stricter
        // for the shown ones.
        Assert.All(keys, k => Assert.NotNull(LocalizationPackage.GetTranslation(k, 0)));

        string[] shown = ["Text_Network_Off", "Tips_LockAbove", "TIME_MIN", "TIME_M_S", "TIME_HOUR", "TIME_H_M", "TIME_DAY", "TIME_D_H"];
        // Here an empty string counts as missing, and the message names the key and the column.
        for (var column = 0; column < 10; column++)
            foreach (var key in shown.Concat(common.mNormalLevelVictoryTitleConfig_.Select(t => t.mKey_)))
                Assert.False(string.IsNullOrEmpty(LocalizationPackage.GetTranslation(key, column)), key + " in column " + column);
    }

    [Fact]
    public void ShippedTerms_HaveEveryLanguage_WithTheEnglishPlaceholdersAndTags()
    {
        var table = LocalizationPackage.Table;
        // Faults are collected and not asserted one by one, so a single run lists every term that
        // needs work.
        var faults = new List<string>();
        foreach (var (key, texts) in table.mTerms)
        {
            // With a wrong number of texts the columns cannot be matched to languages, so the row
            // is reported once and skipped.
            if (texts.Count != table.mLanguages.Count)
            {
                faults.Add($"{key}: {texts.Count} texts for {table.mLanguages.Count} languages");
                continue;
            }
            // English is the reference, which is why the loop starts at column 1.
            var english = Markers(texts[0]);
            for (var column = 1; column < texts.Count; column++)
            {
                // A blank text is reported as missing only; the else keeps it from being listed a
                // second time for its markers.
                if (string.IsNullOrWhiteSpace(texts[column])) faults.Add($"{key}: no {table.mCodes[column]} text");
                else if (!english.SequenceEqual(Markers(texts[column]))) faults.Add($"{key}: {table.mCodes[column]} placeholders or tags differ from English");
            }
        }
        Assert.Empty(faults);
    }

    // Placeholders and markup tags, sorted: a translation may move them but must keep every one.
    private static List<string> Markers(string text)
    {
        // Matches {...} and <...> without nesting. "{0} <b>x</b>" gives "</b>", "<b>" and "{0}"
        // after sorting, and a marker used twice appears twice, so its number of uses has to match
        // too.
        var found = Regex.Matches(text, @"\{[^{}]*\}|<[^<>]*>").Select(m => m.Value).ToList();
        // Ordinal order does not depend on the culture of the machine.
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    /// <summary>
    /// The two largest fitting units are shown: 90000 seconds are 86400 + 3600, one day and one
    /// hour, and 3660 are one hour and one minute. Under an hour it is minutes and seconds, even
    /// with zero minutes.
    /// </summary>
    [Theory]
    [InlineData("English", 59, "0m 59s")]
    [InlineData("中文", 90000, "1天1小时")]
    [InlineData("Deutsch", 3660, "1 Std. 1 Min.")]
    public void ShippedTimeFormats_FormatInEachLanguage(string language, int seconds, string expected)
    {
        LocalizationPackage.SetLanguageAndCode(language, LanguageManager.LocalizedLanguageNameToCode[language]);
        Assert.Equal(expected, GameManager.GetTimeShowTextWithFormat(seconds));
    }

    [Fact]
    public void PackedContent_IsUpToDateWithItsSources()
    {
        var temp = Path.Combine(Path.GetTempPath(), "pack-" + Guid.NewGuid().ToString("N"));
        try
        {
            var packer = new Packer();
            // The packer's own errors become the failure message, so a broken source explains
            // itself.
            Assert.True(packer.Pack(Path.Combine(_root, "content-src"), temp), string.Join("\n", packer.Errors));
            // Compares exact text, so a source edited without packing again fails, and so does a
            // packed file edited by hand.
            foreach (var written in packer.Written)
                Assert.Equal(File.ReadAllText(Path.Combine(temp, written)), File.ReadAllText(Path.Combine(_root, "content", written)));
        }
        finally
        {
            // Runs after a failed comparison as well; the folder may not exist if packing stopped
            // early.
            if (Directory.Exists(temp)) Directory.Delete(temp, true);
        }
    }

    [Fact]
    public void DailyCalendar_StartsInJanuary2025_AndReachesThisMonth()
    {
        // A fresh manager without Init is enough, because the start date comes from the
        // configuration loaded in the constructor.
        var start = new DailyChallengeManager().GetStartDate();
        Assert.Equal(new DateTime(2025, 1, 1), start);
        // A start date in the future would leave the calendar without a day to play.
        Assert.True(start <= Game.Core.Time.WallClock.LocalNow);
        Assert.Equal(12, Config.mDailyChallengeConfig.mDatas_.Count);
        Assert.InRange(Config.mDailyChallengeConfig.mRewardDatas_.Count, 1, 3);
    }

    [Fact]
    public void RankingFestivalDates_AreValidMonthsAndDays()
    {
        foreach (var festival in Config.mRankingConfig.mFestivalDatas_)
        {
            // A festival without a date is allowed and has nothing to check.
            if (string.IsNullOrEmpty(festival.mFestivalTime_)) continue;
            var parts = festival.mFestivalTime_.Split('/');
            // Exactly one slash is expected: a year in the text would give three parts and fail.
            Assert.Equal(2, parts.Length);
            var month = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var day = int.Parse(parts[1], CultureInfo.InvariantCulture);
            Assert.InRange(month, 1, 12);
            // A leap year's month lengths: 29 February is a date too.
            Assert.InRange(day, 1, DateTime.DaysInMonth(2024, month));
        }
    }
}
