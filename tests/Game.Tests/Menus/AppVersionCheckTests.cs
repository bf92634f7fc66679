using Game.Menus;

namespace Game.Tests.Menus;

public sealed class AppVersionCheckTests
{
    [Theory]
    [InlineData("2.0.1", "1.9.9", false)] // the first part decides
    [InlineData("2.0.5", "1.9.9", false)] // a greater part stops the walk: a later smaller part does not count
    [InlineData("1.10.0", "1.9.0", false)] // numbers, not texts: 10 > 9
    [InlineData("1.9.9", "2.0.1", true)]
    [InlineData("1.2.3", "1.2.4", true)]
    [InlineData("1.2", "1.2", false)]
    [InlineData("1.2", "1.2.0", false)] // part counts differ
    [InlineData("1.x.3", "1.0.4", true)] // a part that is no number is skipped
    [InlineData("1.2.3", "", false)] // no remote value
    [InlineData("", "1.0", false)]
    public void IsOlder_ComparesPartByPart_StoppingAtTheFirstDifference(string app, string remote, bool older) =>
        Assert.Equal(older, AppVersionCheck.IsOlder(app, remote));
}
