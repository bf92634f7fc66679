/*
 * Checks how a TagCondition reads its JSON entry and decides whether it holds for a given tag
 * value. A test writes the entry by hand or through Of, and Condition parses it and hands over the
 * tag value by a delegate, so no user-tag manager is needed. The asserts then read IsUseful or
 * tag_code. The test runner makes a new instance, and so a new log capture, per case; the two
 * pattern tests count their error lines in it.
 */
using Engine.Diagnostics;
using Game.RemoteConfig;
using Game.RemoteConfig.SDKABConfig;
using Game.Tests.Core;

namespace Game.Tests.RemoteConfig;

/// <summary>The condition grammar of remote A/B entries over a tag value the test chooses.</summary>
public sealed class TagConditionTests : IDisposable
{
    private readonly LogCapture _log = new();

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Inline data writes single quotes, turned into double quotes here, so an entry cannot contain
    /// a literal apostrophe. The delegate answers with the input for the one tag given and with an
    /// empty string for another, which is how a wrongly named tag comes to read as empty.
    /// </summary>
    private static TagCondition Condition(string json, string input, SDKTagType tag = SDKTagType.local_active_day) =>
        new(RemoteJsonText.Parse(json.Replace('\'', '"'), "test"), t => t == tag ? input : string.Empty);

    /// <summary>
    /// Thresholds are raw JSON. Empty text leaves the key out altogether, which is a different case
    /// from "[]". For example, Of("gt", "[2]") gives
    /// {'tag_code':'local_active_day','thresholds':[2],'calcu_symbol':'gt'}.
    /// </summary>
    private static string Of(string symbol, string thresholds) =>
        "{'tag_code':'local_active_day'," + (thresholds.Length > 0 ? "'thresholds':" + thresholds + "," : "") + "'calcu_symbol':'" + symbol + "'}";

    /// <summary>
    /// An empty input is not read as zero: it fails "lteq [0]" and "gteq [0]" alike. Without
    /// thresholds the negated symbols neq and ncon hold, while nrm fails just as rm does. Both ends
    /// of scope are inclusive, so 3 lies in [3, 3].
    /// </summary>
    [Theory]
    [InlineData("3", "gt", "[2]", true)]
    [InlineData("3", "gt", "['2']", true)]
    [InlineData("3", "gt", "[2.5]", false)] // a threshold with a fraction fails every numeric symbol
    [InlineData("3", "gt", "[3]", false)]
    [InlineData("3", "gteq", "[3]", true)]
    [InlineData("3", "lt", "[4]", true)]
    [InlineData("3", "lteq", "[3]", true)]
    [InlineData("3", "lteq", "[2]", false)]
    [InlineData("3", "scope", "[1, 3]", true)]
    [InlineData("3", "scope", "[3, 3]", true)]
    [InlineData("3", "scope", "[4, 9]", false)]
    [InlineData("3", "scope", "[1]", false)] // no upper end
    [InlineData("0.5", "gt", "[0]", true)]
    [InlineData("0.5", "lt", "[1]", true)]
    [InlineData("0.5", "scope", "[0, 1]", true)]
    [InlineData("0.5", "eq", "['0.5']", true)]
    [InlineData("0.5", "eq", "[0.50]", true)] // the number's text form is 0.5
    [InlineData("12.5", "gt", "[12]", true)] // a number but not an integer
    [InlineData("1,000", "gt", "[999]", true)] // en-US group separators read as a number
    [InlineData("", "ex", "", false)]
    [InlineData("", "nex", "", true)]
    [InlineData("", "neq", "['x']", true)]
    [InlineData("", "eq", "['']", true)]
    [InlineData("", "gt", "[0]", false)]
    [InlineData("", "lt", "[0]", false)]
    [InlineData("", "gteq", "[0]", false)]
    [InlineData("", "lteq", "[0]", false)]
    [InlineData("", "scope", "[0, 1]", false)]
    [InlineData("x", "ex", "", true)]
    [InlineData("5", "gteq", "", false)]
    [InlineData("5", "gt", "", false)]
    [InlineData("5", "lt", "", false)]
    [InlineData("5", "lteq", "", false)]
    [InlineData("5", "neq", "", true)]
    [InlineData("5", "ncon", "", true)]
    [InlineData("5", "eq", "", false)]
    [InlineData("5", "con", "", false)]
    [InlineData("5", "neq", "[]", true)]
    [InlineData("5", "eq", "[]", false)]
    [InlineData("us", "eq", "['US']", false)] // letter case counts
    [InlineData("US", "neq", "['US']", false)]
    [InlineData("xaby", "con", "['ab']", true)]
    [InlineData("xaby", "ncon", "['ab']", false)]
    [InlineData("xaby", "con", "['AB']", false)]
    [InlineData("US", "rm", "['^U']", true)]
    [InlineData("US", "nrm", "['^U']", false)]
    [InlineData("US", "rm", "['^C']", false)]
    [InlineData("US", "nrm", "['^C']", true)]
    [InlineData("US", "rm", "['^u']", false)]
    [InlineData("US", "rm", "", false)]
    [InlineData("US", "nrm", "", false)]
    [InlineData("5", "ge", "[1]", false)] // not a symbol
    [InlineData("5", "GT", "[1]", false)]
    public void ASymbol_HoldsOnlyAsItsTableSays(string input, string symbol, string thresholds, bool expected)
    {
        Assert.Equal(expected, Condition(Of(symbol, thresholds), input).IsUseful());
    }

    [Fact]
    public void NoSymbol_NeverHolds()
    {
        // Input and threshold are both 1, so the entry would hold if a missing symbol fell back to
        // equality or to an inclusive comparison.
        Assert.False(Condition("{'tag_code':'local_active_day','thresholds':[1]}", "1").IsUseful());
    }

    /// <summary>
    /// Only the parsed tag_code is checked here, so the input value is irrelevant. An unknown name
    /// falls back to none, but an unknown number is kept as it is.
    /// </summary>
    [Theory]
    [InlineData("{'tag_code':'country_code_tag'}", SDKTagType.country_code_tag)]
    [InlineData("{'tag_code':11}", SDKTagType.country_code_tag)]
    [InlineData("{'tag_code':'Country_Code_Tag'}", SDKTagType.none)] // names are compared exactly
    [InlineData("{'tag_code':'no_such_tag'}", SDKTagType.none)]
    [InlineData("{}", SDKTagType.none)]
    [InlineData("{'tag_code':99}", (SDKTagType)99)] // a number outside the table names no control
    public void TheTagCode_IsANameInItsExactCaseOrANumber(string json, SDKTagType expected)
    {
        Assert.Equal(expected, Condition(json, "").tag_code);
    }

    [Fact]
    public void ATagNamedInTheWrongCase_ReadsTheEmptyValue()
    {
        var named = Condition("{'tag_code':'country_code_tag','calcu_symbol':'ex'}", "US", SDKTagType.country_code_tag);
        // The wrong-case name parses to none, the delegate has "US" only for country_code_tag, and
        // "ex" fails on the empty string it returns instead.
        var wrongCase = Condition("{'tag_code':'Country_Code_Tag','calcu_symbol':'ex'}", "US", SDKTagType.country_code_tag);

        Assert.True(named.IsUseful());
        Assert.False(wrongCase.IsUseful());
    }

    [Theory]
    [InlineData("['(']")]
    [InlineData("['[a-']")]
    public void AnInvalidPattern_FailsRmAndNrm_LoggedOncePerPattern(string pattern)
    {
        var rm = Condition(Of("rm", pattern), "abc");
        var nrm = Condition(Of("nrm", pattern), "abc");

        Assert.False(rm.IsUseful());
        Assert.False(nrm.IsUseful());
        // The repeated call on rm, together with the separate nrm condition, gives three
        // evaluations of one bad pattern. Exactly one error line may come out of them.
        Assert.False(rm.IsUseful());

        var errors = _log.Sink.Of(LogType.Error).ToList();
        Assert.Single(errors, e => e.Contains("invalid", StringComparison.Ordinal));
    }

    [Fact]
    public void ACatastrophicPattern_HitsTheTimeOut_FailsRmAndNrm_LoggedOnce()
    {
        // Nested repetition against a long non-matching tail backtracks far past the match time-out.
        var input = new string('a', 40) + "!";
        // Forty letters can be split into ones and twos in more than 165 million ways, and the
        // closing "!" makes each split fail, so the matcher cannot give its answer within the
        // limit.
        var rm = Condition(Of("rm", "['^(a|aa)+$']"), input);
        var nrm = Condition(Of("nrm", "['^(a|aa)+$']"), input);

        Assert.False(rm.IsUseful());
        Assert.False(nrm.IsUseful());

        // Two separate conditions ran the same pattern, yet one line is expected, so the report is
        // not tied to a single condition object.
        Assert.Single(_log.Sink.Of(LogType.Error), e => e.Contains("ran past 50 ms", StringComparison.Ordinal));
    }
}
