/*
 * Runs the art generator inside the test process and examines the files it writes or the exception
 * it throws. Output goes to a temporary folder that Dispose removes, so the committed content is
 * only read. The comparisons use a small subset of atlases, which keeps them independent of fonts
 * a machine may lack.
 */
using ArtGen;

namespace Game.Tests.Content;

/// <summary>The art tool run in-process: same input, same bytes; bad input stops it with a message that says why.</summary>
public sealed class ArtGenTests : IDisposable
{
    /// <summary>
    /// The random part gives each test its own folder, since xUnit creates a new instance for every
    /// test.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "artgen-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The missing-font test never creates the folder, and deleting an absent one would throw.
        if (Directory.Exists(_temp)) Directory.Delete(_temp, true);
    }

    // Atlases that need only the fonts CI installs (none, and the Latin one); the window kit draws no text.
    private static readonly string[] _subset = ["Atlas/BackGround/Background1", "Atlas/UI/ScoreDigits", "Atlas/UI/UICommon"];

    [Fact]
    public void TwoRuns_WriteIdenticalBytes()
    {
        var a = Path.Combine(_temp, "a");
        var b = Path.Combine(_temp, "b");
        ArtGenerator.Run(ArtContent.FaceTablePath, a, _subset);
        ArtGenerator.Run(ArtContent.FaceTablePath, b, _subset);
        foreach (var atlas in _subset)
            foreach (var ext in new[] { ".png", ".json" })
            {
                var first = File.ReadAllBytes(Path.Combine(a, atlas + ext));
                // Two empty files would compare as equal, so emptiness is ruled out first.
                Assert.True(first.Length > 0, $"{atlas}{ext} is empty");
                Assert.Equal(first, File.ReadAllBytes(Path.Combine(b, atlas + ext)));
            }
    }

    [Fact]
    public void FreshOutput_MatchesTheCommittedAtlasLayout()
    {
        ArtGenerator.Run(ArtContent.FaceTablePath, _temp, _subset);
        // Compares the JSON layout alone; the pixels of the PNG are not compared with the
        // committed ones.
        foreach (var atlas in _subset)
            Assert.Equal(File.ReadAllText(Path.Combine(ArtContent.ContentRoot, atlas + ".json")),
                File.ReadAllText(Path.Combine(_temp, atlas + ".json")));
    }

    /// <summary>
    /// Group 26 is one past the last group, 25. The last two cases ask just for ScoreDigits, which
    /// shows that the table is parsed and its groups checked even when no face atlas is requested.
    /// </summary>
    [Theory]
    [InlineData("""{"1": {"ID": 1, "CardFace": "cardface_moon_1", "ResourceId": 1, "CardId": 0, "CardType": 3, "IsNewCard": 0}}""",
        "Atlas/BlockTheme/BlockTheme0", "cardface_moon_1")]
    [InlineData("""{"1": {"ID": 1, "CardFace": "cardface_x", "ResourceId": 1, "CardId": 0, "CardType": 0, "IsNewCard": 26}}""",
        "Atlas/UI/ScoreDigits", "face group 26")]
    [InlineData("{ not json", "Atlas/UI/ScoreDigits", "not valid JSON")]
    public void BadFaceTable_StopsWithAMessageNamingTheFault(string table, string atlas, string expected)
    {
        // WriteAllText does not create folders, so this has to come first.
        Directory.CreateDirectory(_temp);
        var path = Path.Combine(_temp, "faces.json");
        File.WriteAllText(path, table);
        var e = Assert.Throws<ArtGenException>(() => ArtGenerator.Run(path, Path.Combine(_temp, "out"), [atlas]));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void MissingFont_NamesThePackageToInstall()
    {
        // The invented family name makes the lookup fail on any machine; the third argument is the
        // package that the message must mention.
        var e = Assert.Throws<ArtGenException>(() => ArtGen.Drawing.FontSet.Find("No Such Family Zq", "No Such Family Zq", "fonts-zq-test"));
        Assert.Contains("fonts-zq-test", e.Message);
    }
}
