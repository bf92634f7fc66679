/*
 * Covers the CSV reader and the two localizers that use such tables. The first tests hand text
 * straight to CsvSerialization and look at the cells kept under each key. The last two go through
 * Localizer.LoadData and DialogLocalizer and need a LocalizerFixture for their folders.
 */
using Game.Core.IO;
using Game.UI.Localization;

namespace Game.Tests.UI.Localization;

public class CsvSerializationTests
{
    /// <summary>
    /// The three language columns after KEY set the width, so a row ends up with three cells
    /// whatever its own length.
    /// </summary>
    private const string Header = "KEY,English,French,German\n";

    [Theory]
    [InlineData("k,\"a, b\",c", new[] { "a, b", "c", "k" })] // short rows are padded with the key
    [InlineData("k, \"a, b\",c", new[] { "\"a", "b\"", "c" })] // a blank before the quote: a plain field
    [InlineData("k,\"say \"\"hi\"\"\",x,y,z", new[] { "say \"hi\"", "x", "y" })] // doubled quotes; long rows cut
    [InlineData("k ,  a  ,b,c", new[] { "a", "b", "c" })]
    public void Deserialize_ReadsRowsUnderTheHeadersWidth(string line, string[] cells)
    {
        var table = new CsvSerialization().Deserialize(Header + line);
        Assert.Equal(cells, table["k"]);
    }

    [Fact]
    public void Deserialize_SkipsEmptyKeysAndLaterRowsReplace()
    {
        // Mixes both kinds of line end. The row ",x" has an empty key and the next one is blank,
        // so neither is stored, while the header row stays in the table under "KEY".
        var table = new CsvSerialization().Deserialize("KEY,English\r\n,x\n\nk,1\r\nk,2");
        Assert.Equal(["KEY", "k"], table.Keys);
        Assert.Equal(["2"], table["k"]);
    }

    [Fact]
    public void LoadData_WithoutKeyRow_EmptiesTheTable()
    {
        using var fx = new LocalizerFixture();
        var table = new Dictionary<string, string[]>();
        Localizer.LoadData("a,b\nc,d", table);
        Assert.Empty(table);
        // In this C# string \\n is a backslash and an n; LoadData turns the pair into a real line
        // break.
        Localizer.LoadData("KEY,English\nk,one\\ntwo", table);
        Assert.Equal("one\ntwo", table["k"][0]);
    }

    [Fact]
    public void DialogLocalizer_ReadsItsCsvAndWritesIntoTheDataFolder()
    {
        using var fx = new LocalizerFixture();
        fx.Content.Write("Localizations/DialogLocalization.csv", "KEY,English,French\nok,OK,\"D'accord, oui\"\n");
        Assert.Equal("OK", DialogLocalizer.Get("ok", true));
        DialogLocalizer.Language = "French";
        Assert.Equal("D'accord, oui", DialogLocalizer.Get("ok", false));
        Assert.Null(DialogLocalizer.Get("nope", false));
        DialogLocalizer.AddKeyWithoutWriting("new", "a, b");
        DialogLocalizer.WritingFile();
        // The fixture points FileUtility.DataFolder at a temporary folder, so the written file is
        // read back from there and the content folder's CSV is not the one checked.
        var written = FileUtility.Read("Resources/Localizations/DialogLocalization.csv");
        Assert.Contains("\"new\",\"\"a, b\"\",\"\"a, b\"\"", written);
    }
}
