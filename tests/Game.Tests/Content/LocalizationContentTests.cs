/*
 * Checks the split language tables, where a key and its translations are tied together by line
 * position alone, and the dialog table, a CSV with one row per key. Header.txt serves both tests
 * as the list of languages and their order.
 */
using Game.UI.Localization;

namespace Game.Tests.Content;

public class LocalizationContentTests
{
    private static readonly string _folder = Path.Combine(AppContext.BaseDirectory, "content", "Localizations");

    /// <summary>
    /// Newlines at the end are cut first, so they do not count as an empty last line: "OK\nBack\n"
    /// gives two lines, not three.
    /// </summary>
    private static string[] Lines(string file) => File.ReadAllText(Path.Combine(_folder, file)).TrimEnd('\n').Split('\n');

    [Fact]
    public void EveryLanguageTable_HasALinePerKey()
    {
        var header = Lines("Splitted/Header.txt");
        Assert.Equal(10, header.Length);
        Assert.Equal("English", header[0]);
        var keys = Lines("Splitted/Key.txt");
        Assert.Equal(keys.Length, keys.Distinct().Count());
        foreach (var caption in new[] { "OK", "Cancel", "Close", "Back", "Yes", "No", "Loading", "Tap to continue" }) Assert.Contains(caption, keys);
        foreach (var form in new[] { "one", "two", "many" }) Assert.Contains(keys, k => k.EndsWith("-plural-" + form));
        foreach (var language in header)
        {
            var lines = Lines("Splitted/" + language + ".txt");
            // One line too many or too few would move the translations after it onto the wrong
            // keys.
            Assert.Equal(keys.Length, lines.Length);
            Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l), language + " has an empty line"));
        }
    }

    [Fact]
    public void DialogTable_HasTheKeyRowAndEveryLanguage()
    {
        var table = new CsvSerialization().Deserialize(File.ReadAllText(Path.Combine(_folder, "DialogLocalization.csv")));
        Assert.Equal(Lines("Splitted/Header.txt"), table["KEY"]);
        Assert.All(table, row => Assert.All(row.Value, cell => Assert.NotEmpty(cell)));
        Assert.True(table.Count > 8);
    }
}
