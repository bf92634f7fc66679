/*
 * Checks the words that ship with the menus against `ArtContent.Terms`, where a term counts as
 * complete only with ten texts, none of them blank. The cover sayings come from the designer
 * asset, parsed once and shared by the tests through `Cover`; the other keys are listed here by
 * hand. `Missing` turns a list of keys into the incomplete ones, so an empty result is a pass and
 * a failure shows the keys at fault. Further tests tie each shared key to its `TextString`
 * property, keep the cover's time groups apart and format the terms that take a number.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Game.State;

namespace Game.Tests.Content;

/// <summary>
/// The menus' shipped words: the title page's cover sayings and their time groups, the shared text list, and the
/// home screen's terms that a caller formats with a number.
/// </summary>
public sealed class MenuTermsTests
{
    /// <summary>
    /// The asset is parsed on first use and kept. A failure in the factory is kept too, so every
    /// test that reads `Cover` then reports the same exception.
    /// </summary>
    private static readonly Lazy<CoverTextConfig> _cover = new(() =>
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(ArtContent.DesignerAssetPath));
        // Deserializing has to happen before the document is disposed. `IncludeFields` is needed
        // for data held in public fields, which the serializer skips by default.
        return doc.RootElement.GetProperty("mCoverTextConfig").Deserialize<CoverTextConfig>(new JsonSerializerOptions { IncludeFields = true })!;
    });

    private static CoverTextConfig Cover => _cover.Value;

    // The shared static text list; every one is shown somewhere, so each needs all ten languages.
    private static readonly string[] _sharedTexts =
    [
        "common_level", "common_level2", "common_dc", "date", "common_home", "last_step", "re_hint_toast", "no_match_tiles",
        "flower_tiles_guide", "season_tiles_guide", "season_tiles_guide2", "completed", "well_done", "impressive", "exceptional",
        "beat_score_des", "levelupTextId", "reach_level", "network_loading", "network_error", "get_one", "free_undo",
        "see_video_undo", "free_shuffle", "see_video_shuffle", "free_hint", "see_video_hint", "new_tutorial_6", "new_tutorial_7",
        "new_tutorial_9", "new_tutorial_10", "new_tutorial_11", "new_tutorial_15", "new_tutorial_16", "new_tutorial_17",
        "new_tutorial_19", "new_tutorial_20", "new_tutorial_22", "journey_unlock_target_tile", "journey_match_back_tile",
        "journey_match_target_tile", "panda_challenge", "loong_challenge", "firecracker_challenge", "fu_challenge",
        "lantern_challenge", "ingot_challenge", "challenge_start", "got_1th", "got_2nd", "got_3rd", "got_th", "got_5th", "got_6th",
        "common_continue", "common_play", "common_replay", "common_quit", "no_have_shuffle", "use_shuffle2", "use_shuffle",
        "remaining_blocks", "stage_unlock_des", "dailyTask_dcToday", "dailyTask_match", "dailyTask_winningStreak",
        "dailyTask_journey", "dailyTask_stage", "dailyTask_useProp", "readyOpenLevelBtnText", "readyOpenLevelText",
        "openInAFewDays", "rankingchallenge_reward", "openIntomorrow", "collect_double", "common_push_title", "common_push_guide",
        "common_cancel", "common_allow", "notification_title_1", "notification_content_1", "name_noempty",
    ];

    /// <summary>
    /// Returns the keys that are absent, have a count of texts other than ten, or hold a blank
    /// text. A bad key passed in twice is listed twice.
    /// </summary>
    private static List<string> Missing(IEnumerable<string> keys)
    {
        var missing = new List<string>();
        foreach (var key in keys)
            if (!ArtContent.Terms.TryGetValue(key, out var texts) || texts.Count != 10 || texts.Any(string.IsNullOrWhiteSpace))
                missing.Add(key);
        return missing;
    }

    [Fact]
    public void SharedTexts_ReadInAllTenLanguages() => Assert.Empty(Missing(_sharedTexts));

    [Fact]
    public void SharedTexts_AreTextProperties_EachReadingTheTermOfItsName()
    {
        var saved = TextString.Localize;
        try
        {
            TextString.Localize = static key => "<" + key + ">";
            foreach (var key in _sharedTexts)
            {
                var property = typeof(TextString).GetProperty(key, BindingFlags.Public | BindingFlags.Static);
                Assert.True(property != null, key + " has no property");
                Assert.Equal("<" + key + ">", property.GetValue(null));
            }
        }
        finally
        {
            // `Localize` is static and outlives this test, so it is put back even when an
            // assertion throws.
            TextString.Localize = saved;
        }
    }

    [Fact]
    public void CoverSayings_ThirtyOrMoreAtRandom_AndThreeTimeGroupsOfThreeToFive()
    {
        Assert.InRange(Cover.mDatas_.Count, 30, int.MaxValue);
        Assert.All(Cover.mDatas_, d => Assert.False(d.IsExact_, d.mText_));
        Assert.All(Cover.mExactTimeDatas_, d => Assert.True(d.IsExact_, d.mText_));
        // Exactly the groups 1, 2 and 3 must occur: a missing group fails, and so does a fourth.
        Assert.Equal([1, 2, 3], Cover.mExactTimeDatas_.Select(d => d.mGroupId_).Distinct().Order());
        for (var group = 1; group <= 3; group++) Assert.InRange(Cover.GetExctTimeDatasByGroupId(group).Count, 3, 5);
    }

    [Fact]
    public void CoverSayings_AndTheirAuthors_ReadInAllTenLanguages_NoSayingTwice()
    {
        var all = Cover.mDatas_.Concat(Cover.mExactTimeDatas_).ToList();
        // Runs before the lookups below, which index `Terms` directly and rely on each key being
        // there with its texts.
        Assert.Empty(Missing(all.SelectMany(d => new[] { d.mText_, d.mAuthor_ })));
        Assert.Equal(all.Count, all.Select(d => d.mText_).Distinct().Count());
        // Distinct keys could still carry the same words, so the first text of each saying is
        // compared as well. Authors may repeat.
        Assert.Equal(all.Count, all.Select(d => ArtContent.Terms[d.mText_][0]).Distinct().Count());
    }

    /// <summary>
    /// Turns a range into minutes since midnight: "08:30" becomes 510. The format wants two-digit
    /// hours up to 23, so "24:00" throws, which is what keeps a range within one day.
    /// </summary>
    private static (int Start, int End) Minutes(CoverTimeRange range)
    {
        static int Parse(string hhmm) => (int)TimeSpan.ParseExact(hhmm, @"hh\:mm", CultureInfo.InvariantCulture).TotalMinutes;
        return (Parse(range.mStart_), Parse(range.mEnd_));
    }

    [Fact]
    public void CoverTimeRanges_AreWithinADay_AndThoseOfDifferentGroupsNeverOverlap()
    {
        var ranges = Cover.mExactTimeDatas_.Select(d => (d.mGroupId_, Range: Minutes(d.mTimeSpanRang_))).ToList();
        // A range may not cross midnight: 22:00 to 02:00 would be 1320 to 120 and fail. Equal ends
        // are allowed.
        Assert.All(ranges, r => Assert.True(r.Range.Start <= r.Range.End, $"{r.Range} runs backwards"));
        // Both ends count as part of a range: 480 to 720 and 720 to 900 share minute 720 and fail,
        // while a start of 721 passes. Pairs within one group are skipped, so sayings of a group
        // can share a time.
        foreach (var a in ranges)
            foreach (var b in ranges)
                if (a.mGroupId_ != b.mGroupId_)
                    Assert.False(a.Range.Start <= b.Range.End && b.Range.Start <= a.Range.End,
                        $"groups {a.mGroupId_} and {b.mGroupId_} share a moment: {a.Range} and {b.Range}");
    }

    [Theory]
    [InlineData("Text_JourneyLock", 20)] // the ranking's opening level
    [InlineData("Desc_DownloadFailed", 2)] // the home screen passes 2
    [InlineData("MainMenu_Level", 12)]
    [InlineData("MainMenu_JourneyUnlock", 8)] // the journey's opening level
    [InlineData("stage_unlock_des", 5)]
    [InlineData("reach_level", 30)]
    [InlineData("dailyTask_match", 10)]
    public void NumberTerm_FormatsItsNumberInEveryLanguage(string key, int number)
    {
        Assert.True(ArtContent.Terms.TryGetValue(key, out var texts), key + " is not shipped");
        Assert.Equal(10, texts.Count);
        foreach (var text in texts)
        {
            // A text asking for a second argument, such as `{1}`, throws here. One without any
            // placeholder normally fails the next check, because the number is not in the result.
            var shown = string.Format(CultureInfo.InvariantCulture, text, number);
            Assert.Contains(number.ToString(CultureInfo.InvariantCulture), shown);
            Assert.DoesNotContain("{", shown);
        }
    }

    [Theory]
    [InlineData("MainMenu_Hard")]
    [InlineData("MainMenu_Zen")]
    [InlineData("MainMenu_Ranking")]
    [InlineData("MainMenu_Daily")]
    [InlineData("MainMenu_Tasks")]
    [InlineData("MainMenu_Journey")]
    [InlineData("MainMenu_Album")]
    [InlineData("MainMenu_Themes")]
    public void HomeScreenLabel_ReadsInAllTenLanguages_WithNoPlaceholder(string key)
    {
        // Comes first so that the indexer below finds its key. A brace in any text would mean a
        // placeholder in a label meant to be shown as it stands.
        Assert.Empty(Missing([key]));
        Assert.All(ArtContent.Terms[key], t => Assert.DoesNotContain("{", t));
    }
}
