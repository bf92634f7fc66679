/*
 * Checks that BankTable.Parse reads a tab-separated row into its fields and refuses bad rows, and
 * that a failed plan or tool run adds no file. The tests vary one valid row, Good, so a failure
 * points at the part that was changed. Parsing works on strings alone, while the last two tests
 * build a small tree under _root, which Dispose removes.
 */
using LevelGen;

namespace Game.Tests.LevelGen;

public class TableTests : IDisposable
{
    /// <summary>
    /// The column numbers in the bad-row cases count from 0 in this row: 3 and 4 are the least and
    /// most tiles, 8 the quads range, 9 the shape families.
    /// </summary>
    private const string Good = "Levels/game/x\t4\t1\t16\t20\t2\t0\t100\t0-0.5\tterraces,towers\t-\t-";
    private readonly string _root = Path.Combine(Path.GetTempPath(), "levelgen-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The parsing tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    [Fact]
    public void AGoodRow_IsRead()
    {
        var row = Assert.Single(BankTable.Parse("# comment\n" + Good + "\n"));
        Assert.Equal(("x", 4, 16, 20, 0.5), (row.Name, row.Count, row.TilesMin, row.TilesMax, row.QuadsMax));
        // Four boards spread from 16 to 20 in steps of 4/3: 17.33 and 18.67 both come out as 18,
        // since tile counts stay even.
        Assert.Equal([16, 18, 18, 20], Enumerable.Range(0, 4).Select(row.TilesOf));
    }

    [Theory]
    [InlineData(0, "game/x", "Levels/folder/name")]
    [InlineData(1, "0", "count")]
    [InlineData(3, "15", "even")]
    [InlineData(4, "12", "least first")]
    [InlineData(5, "7", "layers_max")]
    [InlineData(6, "x", "not a whole number")]
    [InlineData(7, "101", "clear band")]
    [InlineData(8, "0.5-2", "quads")]
    [InlineData(9, "terraces,domes", "unknown shape family 'domes'")]
    [InlineData(9, "guide,towers", "guide family")]
    [InlineData(11, "hard", "unknown checks")]
    public void ABadRow_IsRefusedWithItsLineAndPath(int column, string value, string reason)
    {
        var fields = Good.Split('\t');
        fields[column] = value;
        var e = Assert.Throws<LevelGenException>(() => BankTable.Parse("# head\n" + string.Join('\t', fields)));
        Assert.Contains("line 2", e.Message);
        // Read back from fields because the first case replaces the path itself.
        Assert.Contains(fields[0], e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void MissingColumnsAndRepeatedPaths_AreRefused()
    {
        Assert.Contains("columns", Assert.Throws<LevelGenException>(() => BankTable.Parse("Levels/game/x\t4")).Message);
        Assert.Contains("twice", Assert.Throws<LevelGenException>(() => BankTable.Parse(Good + "\n" + Good)).Message);
    }

    [Fact]
    public void ARowNoFamilyCanMeet_StopsTheRunNamingIt_AndNothingIsWritten()
    {
        // Boards of pairs only always clear: a band of 0-10 % cannot be met.
        var rows = BankTable.Parse(Good.Replace("\t0\t100\t0-0.5", "\t0\t10\t0-0"));
        Directory.CreateDirectory(Path.Combine(_root, "content", "Data"));
        File.WriteAllText(Path.Combine(_root, BankOutput.CountsPath), "{\"mLevelConfigAllCount\":{}}");

        var e = Assert.Throws<LevelGenException>(() => LevelGenRun.Plan(_root, rows));
        Assert.Contains("Levels/game/x", e.Message);
        Assert.Contains("terraces,towers", e.Message);
        // The one file left is the counts file written above, so Plan added nothing.
        Assert.Single(Directory.GetFiles(_root, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void TheToolWithABadTable_ExitsWithTwo_AndWritesNothing()
    {
        var table = Path.Combine(_root, "tools", "LevelGen", BankTable.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(table)!);
        File.WriteAllText(table, Good.Replace("terraces,towers", "domes"));
        var error = new StringWriter();
        var old = Console.Error;
        // Console.Error belongs to the whole process, so the finally block must put it back even
        // when the assertion fails.
        Console.SetError(error);
        try { Assert.Equal(2, Program.Run(_root, [])); }
        finally { Console.SetError(old); }
        Assert.Contains("domes", error.ToString());
        Assert.Single(Directory.GetFiles(_root, "*", SearchOption.AllDirectories));
    }
}
