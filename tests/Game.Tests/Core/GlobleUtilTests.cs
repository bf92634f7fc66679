/*
 * Checks file size texts and the shared string builder.
 */
using System.Globalization;
using Game.Core.Extensions;

namespace Game.Tests.Core;

public class GlobleUtilTests
{
    [Theory]
    [InlineData(512, "512B")]
    [InlineData(1023, "1023B")]
    [InlineData(1024, "1K")]
    [InlineData(1536, "2K")]     // 1.5 to even
    [InlineData(2560, "2K")]     // 2.5 to even
    [InlineData(1048576, "1M")]
    [InlineData(1023.6 * 1024, "1024K")] // the unit is chosen before rounding
    public void FormatFileSize_Table(double size, string text)
    {
        // Number formatting can follow the current culture, so it is fixed for the check and
        // restored even when the assertion fails.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try { Assert.Equal(text, GlobleUtil.FormatFileSize(size)); }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void SharedBuilder_IsClearedOnlyWhenAsked()
    {
        GlobleUtil.GetGlobleStringBuilder(true).Append("ab");
        // Passing false returns the same builder with its text intact; passing true empties it
        // first.
        Assert.Equal("ab", GlobleUtil.GetGlobleStringBuilder(false).ToString());
        Assert.Equal("", GlobleUtil.GetGlobleStringBuilder(true).ToString());
    }
}
