/*
 * Reads real font files and checks their coverage, metrics and table layout, then checks how
 * FontLocator builds a chain from configured files. Tests that need an installed font carry
 * FontFileFact, which skips them where the file is missing; the others run on any machine. The
 * collection is read in three ways, as a cut-out font, as metric tables alone and as a memory
 * mapping, and the results are compared with each other or with the file.
 */
using Engine.Text;

namespace Engine.Tests.Rendering;

/// <summary>Runs when the machine has the font (CI installs fonts-dejavu-core and fonts-noto-cjk).</summary>
public sealed class FontFileFactAttribute : FactAttribute
{
    public FontFileFactAttribute(params string[] paths)
    {
        // One missing path is enough to skip the test; with several missing, the message names the
        // last of them.
        foreach (var path in paths)
            if (!File.Exists(path)) Skip = $"{path} is not installed.";
    }
}

public class FontFileTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string NotoCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    [FontFileFact(DejaVu)]
    public void TrueTypeFile_GivesCoverageAndSizesScaledToTheFontSize()
    {
        var m = TrueTypeMetrics.FromFile(DejaVu);

        Assert.True(m.HasGlyph('A'));
        Assert.True(m.HasGlyph('é'));
        // U+6C49 is a Han character, which this Latin face does not cover.
        Assert.False(m.HasGlyph(0x6C49));
        // Measures are fractions of ascent plus descent, so the two add up to 1.
        Assert.Equal(1f, m.Ascent + m.Descent, 3);
        // Proportional widths: "W" is at least twice as wide as "i", yet no wider than the font
        // size.
        Assert.InRange(m.Advance('W'), m.Advance('i') * 2, 1f);
    }

    [FontFileFact(NotoCjk)]
    public void FontCollection_IsCutToItsFirstFont()
    {
        var data = FontFileReader.ReadSingleFont(NotoCjk);
        var m = TrueTypeMetrics.FromBytes(data);

        // "OTTO" marks a single OpenType font with CFF outlines, whereas a collection starts with
        // "ttcf".
        Assert.Equal("OTTO"u8.ToArray(), data[..4]);
        Assert.True(m.HasGlyph(0x6C49));
        Assert.True(m.HasGlyph(0x3042));
        Assert.Equal(1f, m.Ascent + m.Descent, 3);
    }

    [FontFileFact(DejaVu, NotoCjk)]
    public void CapHeights_ComeFromOs2_OrFromTheOutlineOfH()
    {
        // DejaVu's OS/2 table is too old to tell its cap height, so the top of "H" (1493 of 2384 units) does.
        Assert.Equal(1493f / 2384f, TrueTypeMetrics.FromFile(DejaVu).CapHeight, 3);
        Assert.Equal(733f / 1448f, TrueTypeMetrics.FromFile(NotoCjk).CapHeight, 3);
    }

    [FontFileFact(DejaVu, NotoCjk)]
    public void CjkFallback_IsScaledSoItsCapitalsMatchTheLatinFace()
    {
        var settings = new FontSettings { UseSystemFonts = false };
        // The order counts: the first file becomes the primary face with scale 1, and the second
        // is scaled to match it.
        settings.FontFiles.AddRange([DejaVu, NotoCjk]);

        var chain = FontLocator.Build(settings);

        Assert.Equal(1f, chain.Faces[0].Scale);
        // The ratio of the two cap heights: 1493/2384 is about 0.626, 733/1448 about 0.506, and
        // 0.626 / 0.506 gives 1.237.
        Assert.Equal(1.237f, chain.Faces[1].Scale, 2);
    }

    [FontFileFact(NotoCjk)]
    public void Metrics_KeepOnlyTheirSmallTables_NotTheCollection()
    {
        using var file = File.OpenRead(NotoCjk);
        var tables = FontFileReader.ReadMetricTables(file);
        var m = TrueTypeMetrics.FromBytes(tables);

        Assert.InRange(tables.Length, 1, 1 << 20); // the collection is 19 MB
        Assert.True(m.HasGlyph(0x6C49));
        // The reduced tables must give the same advance as the whole font, so leaving out the rest
        // costs no accuracy.
        Assert.Equal(TrueTypeMetrics.FromBytes(FontFileReader.ReadSingleFont(NotoCjk)).Advance(0x6C49), m.Advance(0x6C49));
    }

    [FontFileFact(NotoCjk)]
    public unsafe void MappedCollection_StartsWithItsFirstFont_WhoseTablesLieInTheMapping()
    {
        using var face = MappedFace.Open(NotoCjk);
        var span = face.Span;

        Assert.Equal("OTTO"u8.ToArray(), span[..4].ToArray());
        var numTables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        using var file = File.OpenRead(NotoCjk);
        Assert.Equal(FontFileReader.ReadDirectory(file).Count, numTables);
        for (var i = 0; i < numTables; i++)
        {
            // The table directory follows a 12-byte header with 16 bytes per table; a record holds
            // the table's offset at byte 8 and its length at byte 12, both big-endian.
            var rec = span[(12 + i * 16)..];
            var off = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            var len = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            // The end of the table must lie past the directory and within the mapping. The sum is
            // taken as a long, so a large offset and length cannot wrap around in 32 bits.
            Assert.InRange(off + (long)len, 12 + numTables * 16, face.Length);
        }
        // The file itself is untouched: the mapping is copy-on-write.
        Assert.Equal("ttcf"u8.ToArray(), FontFileReader.ReadAt(file, 0, 4));
    }

    [Fact]
    public void NotAFont_IsRejected()
    {
        // This call creates the file on disk, hence the delete in the finally block even when the
        // assertion fails.
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "definitely not a font file");
            Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.FromFile(path));
        }
        finally { File.Delete(path); }
    }
}

public sealed class FontLocatorTests : IDisposable
{
    private readonly Engine.Diagnostics.MemoryLogSink _log = new();

    public FontLocatorTests() => Engine.Diagnostics.EngineLog.ConsoleEnabled = false;

    public void Dispose()
    {
        _log.Dispose();
        Engine.Diagnostics.EngineLog.ConsoleEnabled = true;
    }

    [Fact]
    public void NoUsableFont_FallsBackToTheBuiltInFont_WithOneErrorAndOneWarning()
    {
        // With system fonts off, the missing file is the only candidate, so the result does not
        // depend on the machine.
        var settings = new FontSettings { UseSystemFonts = false };
        settings.FontFiles.Add("/nowhere/missing.ttf");

        var chain = FontLocator.Build(settings);

        Assert.True(chain.Primary.IsBuiltIn);
        Assert.Single(_log.Of(Engine.Diagnostics.LogType.Error), e => e.Contains("missing.ttf"));
        Assert.Single(_log.Of(Engine.Diagnostics.LogType.Warning));
    }

    [FontFileFact("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")]
    public void ConfiguredFile_IsTheFirstFace()
    {
        var settings = new FontSettings { UseSystemFonts = false };
        settings.FontFiles.Add("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf");

        var chain = FontLocator.Build(settings);

        // The face is named after its file, without folder or extension.
        Assert.Equal("DejaVuSans", chain.Primary.Name);
        Assert.Empty(_log.Of(Engine.Diagnostics.LogType.Warning));
    }
}
