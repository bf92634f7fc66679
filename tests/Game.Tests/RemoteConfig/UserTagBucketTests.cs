/*
 * Checks how UserTagData reads its bucket text and finds the bucket that holds a value. Bars
 * separate buckets and a comma separates the low bound from the high one; the answer is the
 * bucket's own text, or an empty string when none fits. The argument's type picks the integer or
 * the float overload of GetConfigContainsValue, and the two treat fractional bounds differently.
 */
using Engine.Diagnostics;
using Game.RemoteConfig;
using Game.Tests.Core;

namespace Game.Tests.RemoteConfig;

public sealed class UserTagBucketTests
{
    private static UserTagData Row(string buckets, string type = "0") =>
        new(new Dictionary<string, string> { ["name"] = "t", ["type"] = type, ["value"] = buckets });

    /// <summary>
    /// Buckets are tried in text order. For 3 in "0,3|3,8|8,", the first fails because 3 is not
    /// below 3, and "3,8" accepts it. A minus sign belongs to the number, so "-1,0" is a range from
    /// -1 up to 0.
    /// </summary>
    [Theory]
    [InlineData("0,3|3,8|8,", 0, "0,3")]
    [InlineData("0,3|3,8|8,", 2, "0,3")]
    [InlineData("0,3|3,8|8,", 3, "3,8")] // lo is inclusive, hi exclusive
    [InlineData("0,3|3,8|8,", 8, "8,")]
    [InlineData("0,3|3,8|8,", int.MaxValue - 1, "8,")]
    [InlineData("0,3|3,8|8,", -1, "")]
    [InlineData("0,3|5,8", 4, "")] // a gap
    [InlineData("0,10|5,8", 6, "0,10")] // overlaps: the first wins
    [InlineData("1", 7, "1")] // no comma: hi is open
    [InlineData("-1,0|0,35|35,55|55,", -1, "-1,0")]
    public void IntegerLookup_GivesTheFirstBucketHoldingTheValue(string buckets, int value, string expected) =>
        Assert.Equal(expected, Row(buckets).GetConfigContainsValue(value));

    /// <summary>
    /// NaN is neither above nor below a bound, so it fits no range. Infinity fits none either, even
    /// though the last bucket has no written upper end.
    /// </summary>
    [Theory]
    [InlineData("0.5,1.2|1.2,", 0.5f, "0.5,1.2")]
    [InlineData("0.5,1.2|1.2,", 1.2f, "1.2,")]
    [InlineData("0.5,1.2|1.2,", 1e30f, "1.2,")]
    [InlineData("0.5,1.2|1.2,", 0.49f, "")]
    [InlineData("0,3|3,8|8,", 2.999f, "0,3")]
    [InlineData("0,3|3,8|8,", float.NaN, "")] // an error rate over no hemmed-in tile
    [InlineData("0,3|3,8|8,", float.PositiveInfinity, "")]
    public void FloatLookup_GivesTheFirstBucketHoldingTheValue(string buckets, float value, string expected) =>
        Assert.Equal(expected, Row(buckets).GetConfigContainsValue(value));

    [Fact]
    public void FloatBounds_OnAnIntegerLookup_GiveNoBucket_LoggedOnceAtFirstUse()
    {
        using var log = new LogCapture();
        var row = Row("0.5,1.2|1.2,|2,3");

        // Building the row logs nothing; the bounds are judged at the first integer lookup.
        Assert.Empty(log.Sink.Of(LogType.Error));
        Assert.Equal(string.Empty, row.GetConfigContainsValue(1));
        Assert.Equal("2,3", row.GetConfigContainsValue(2));
        Assert.Equal("0.5,1.2", row.GetConfigContainsValue(0.7f));

        // Two buckets have fractional bounds and two integer lookups ran, so reporting on each
        // lookup would give up to four lines. The expected two are one per bad bucket.
        Assert.Equal(2, log.Sink.Of(LogType.Error).Count(e => e.Contains("not an integer range", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Bounds_ReadWithADecimalPoint_WhateverTheMachineCulture(string culture)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
        // In German format the point is a group separator, so "0.5,1.5" read by the machine
        // culture would run from 5 to 15 and miss 1. The finally block puts the culture back even
        // when the assert fails.
        try { Assert.Equal("0.5,1.5", Row("0.5,1.5").GetConfigContainsValue(1f)); }
        finally { System.Globalization.CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData(" 1", false)]
    public void OnlyTypeOne_Uploads(string type, bool upload) => Assert.Equal(upload, Row("0,1", type).IsUpload);

    [Fact]
    public void Row_KeepsEmptyPieces_AndWritesItselfBack()
    {
        var row = Row("0,3||8,");

        // The empty middle piece keeps its place, so an index into Values matches the position in
        // the text.
        Assert.Equal(["0,3", "", "8,"], row.Values);
        Assert.Equal("name=t, type=0, value=0,3||8,", row.ToString());
    }
}
