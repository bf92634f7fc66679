/*
 * Checks how the title page picks its saying and remembers which ones were shown. The record is a
 * preference made of the group, a bar and the shown indices, each followed by a comma, such as
 * "4|0,1,". Tests write that preference first, then let a new TitleCoverSaying read it while
 * picking. The time of day and the random source are passed in, so every pick is repeatable: Draws
 * scripts the numbers and Config supplies the sayings. When no exact range holds, the exact pick
 * gives null and the general list is used instead.
 */
using Engine.Storage;
using Game.Menus;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.Menus;

/// <summary>The title page's cover saying: exact-time groups, the shown-index record and its preference, the fallback.</summary>
public sealed class TitleCoverSayingTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Hands out the given draws in order; a draw past the list fails the test.</summary>
    private sealed class Draws(params int[] draws) : Random
    {
        private int _next;

        /// <summary>
        /// Lets a test check that the picker stopped drawing when it should.
        /// </summary>
        public int Made => _next;

        /// <summary>
        /// Only this overload is scripted and counted, so the picker has to draw through it.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Assert.True(_next < draws.Length, "more draws than scripted");
            var value = draws[_next++];
            // The upper bound is exclusive, as in Random.Next. A scripted 2 therefore passes only
            // if the picker asked for a range that reaches 2, which also checks the bounds it
            // passes.
            Assert.InRange(value, minValue, maxValue - 1);
            return value;
        }
    }

    /// <summary>
    /// A non-zero group makes the saying an exact-time one; group 0 makes a general one.
    /// </summary>
    private static CoverTextData Saying(string text, int group = 0, string start = "00:00", string end = "00:00") =>
        new() { mText_ = text, mAuthor_ = text + "_Author", IsExact_ = group != 0, mGroupId_ = group, mTimeSpanRang_ = new CoverTimeRange { mStart_ = start, mEnd_ = end } };

    /// <summary>
    /// The two general sayings are always there, so the fallback has something to pick whatever
    /// exact sayings a test adds.
    /// </summary>
    private static CoverTextConfig Config(params CoverTextData[] exact) => new()
    {
        mDatas_ = [Saying("General_1"), Saying("General_2")],
        mExactTimeDatas_ = [.. exact],
    };

    /// <summary>
    /// A missing key reads as empty here, so tests that care about the difference ask HasKey.
    /// </summary>
    private static string Pref => Prefs.GetString(TitleCoverSaying.k_CoverRandomIndex, string.Empty);

    [Theory]
    [InlineData("07:59:59", false)]
    [InlineData("08:00:00", true)] // both ends of the range are inside
    [InlineData("08:30:00", true)]
    [InlineData("09:00:00", true)]
    [InlineData("09:00:01", false)]
    public void ExactRange_HoldsFromItsStartToItsEnd_BothIncluded(string now, bool holds)
    {
        var range = new CoverTimeRange { mStart_ = "08:00:00", mEnd_ = "09:00:00" };
        Assert.Equal(holds, TitleCoverSaying.Holds(range, TimeSpan.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData("8:00", "9:00", "08:00:00", true)] // the shipped "H:mm" form
    [InlineData("23:00", "23:59", "23:59:00", true)]
    [InlineData("late", "09:00", "08:00:00", false)] // a range that is no time of day holds nothing
    [InlineData("08:00", "25:00", "08:00:00", false)]
    public void ExactRange_ReadsTheShortForms_AndRefusesWhatIsNoTimeOfDay(string start, string end, string now, bool holds) =>
        Assert.Equal(holds, TitleCoverSaying.Holds(new CoverTimeRange { mStart_ = start, mEnd_ = end },
            TimeSpan.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void NoExactRangeHoldsNow_NoExactSaying_AndThePreferenceIsNotWritten()
    {
        var cover = new TitleCoverSaying();
        // 12:00 lies outside 06:00 to 09:00. The empty script makes any draw fail the test, so
        // this also proves that none is made.
        var picked = cover.PickExactTime(Config(Saying("Morning", 1, "06:00", "09:00")), TimeSpan.FromHours(12), new Draws());
        Assert.Null(picked);
        Assert.False(Prefs.HasKey(TitleCoverSaying.k_CoverRandomIndex));
        Assert.Equal("General_2", TitleCoverSaying.PickRandom(Config(), new Draws(1))!.mText_);
    }

    /// <summary>
    /// Each row holds the scripted draws, the expected saying and the preference expected
    /// afterwards.
    /// </summary>
    public static TheoryData<int[], string?, string> ThreeSayingsTwoShown => new()
    {
        { [2], "Exact_2", "4|0,1,2," }, // the first draw hits the one not shown
        { [0, 1, 0, 2], "Exact_2", "4|0,1,2," }, // the fourth and last draw does
        { [0, 1, 0, 1], null, "4|0,1," }, // all four hit shown ones: the record stays as it was
    };

    [Theory]
    [MemberData(nameof(ThreeSayingsTwoShown))]
    public void GroupOfThree_TwoShown_TheThirdOnlyWhenOneOfFourDrawsHitsIt(int[] draws, string? shown, string pref)
    {
        Prefs.SetString(TitleCoverSaying.k_CoverRandomIndex, "4|0,1,");
        var cover = new TitleCoverSaying();
        var random = new Draws(draws);
        // At 07:00 only the range of Exact_0 holds, yet Exact_2 can be picked: the time chooses
        // the group, and the draw chooses among all its members whatever their own hours.
        var config = Config(Saying("Exact_0", 4, "06:00", "09:00"), Saying("Exact_1", 4, "10:00", "11:00"), Saying("Exact_2", 4, "12:00", "13:00"));
        var picked = cover.PickExactTime(config, TimeSpan.FromHours(7), random);
        Assert.Equal(shown, picked?.mText_);
        // Drawing stops at the first index not yet shown, or after the fourth miss.
        Assert.Equal(draws.Length, random.Made);
        Assert.Equal(pref, Pref);
    }

    [Fact]
    public void NowInAnotherGroupsRange_DropsTheOldRecord_AndStartsTheNewGroupWithOneIndex()
    {
        Prefs.SetString(TitleCoverSaying.k_CoverRandomIndex, "3|0,2,");
        var cover = new TitleCoverSaying();
        // 08:30 falls in the range of New_0, which selects group 5 although the record is for
        // group 3.
        var config = Config(Saying("Old", 3, "06:00", "07:00"), Saying("New_0", 5, "08:00", "09:00"), Saying("New_1", 5, "20:00", "21:00"));
        Assert.Equal("New_1", cover.PickExactTime(config, TimeSpan.FromHours(8.5), new Draws(1))!.mText_);
        // Indices count within the group: New_1 is third in the list but has index 1 in group 5.
        Assert.Equal("5|1,", Pref);
        Assert.Equal(5, cover.GroupIndex);
    }

    [Theory]
    [InlineData("", 0, new int[0])]
    [InlineData("3|0,2,", 3, new[] { 0, 2 })]
    [InlineData("3|0,2", 3, new[] { 0, 2 })] // no last comma: read all the same
    [InlineData("3", 0, new int[0])] // no bar
    [InlineData("3|0|1,", 0, new int[0])] // two bars, three parts
    [InlineData("x|0,1,", 0, new int[0])] // a group that is no whole number
    [InlineData("3|a,1,,2.5,4,", 3, new[] { 1, 4 })] // pieces that are no whole numbers are skipped
    public void Preference_BadValuesAreIgnored_PiecesThatAreNoNumbersSkipped(string value, int group, int[] indices)
    {
        Prefs.SetString(TitleCoverSaying.k_CoverRandomIndex, value);
        var cover = new TitleCoverSaying();
        cover.ParseCoverRandomIndexList();
        // A refused value gives group 0 and no indices, the same result as an empty preference.
        Assert.Equal(group, cover.GroupIndex);
        Assert.Equal(indices, cover.ShownIndices);
    }

    [Fact]
    public void EmptyRecord_IsNeverWritten()
    {
        var cover = new TitleCoverSaying();
        cover.SerializationRandomIndexList();
        // Checks the key and not the value, since an empty string written there would read the
        // same as no record.
        Assert.False(Prefs.HasKey(TitleCoverSaying.k_CoverRandomIndex));
    }

    [Theory]
    [InlineData("zh-CN", false, true)]
    [InlineData("en", true, false)]
    [InlineData("ja", true, false)] // the other CJK languages use the common author text
    [InlineData("zh-TW", true, false)]
    public void AuthorText_TheChineseOneShowsOnlyForZhCN(string code, bool common, bool chinese)
    {
        var page = UI_TitlePageTemplate.Build().GetComponent<UI_TitlePage>()!;
        // The language is set before the saying, because SetSayingText is the call after which the
        // visible author text is checked.
        LocalizationPackage.SetLanguageAndCode("Test", code, force: true);
        page.SetSayingText("Cover_1", "Cover_Author_1");
        Assert.Equal(common, page.Text_Name_A!.SceneObject.ActiveSelf);
        Assert.Equal(chinese, page.Text_Name_CN!.SceneObject.ActiveSelf);
        // Both author texts get the same words; the language decides only which of them is
        // visible.
        Assert.Equal(page.Text_Name_A.text, page.Text_Name_CN.text);
        Assert.True(page.Zo_Saying_A!.ActiveSelf);
    }
}
