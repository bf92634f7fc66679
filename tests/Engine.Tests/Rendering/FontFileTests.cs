using Engine.Text;

namespace Engine.Tests.Rendering;

/// <summary>Runs when the machine has the font (CI installs fonts-dejavu-core and fonts-noto-cjk).</summary>
public sealed class FontFileFactAttribute : FactAttribute
{
    public FontFileFactAttribute(string path)
    {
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
        Assert.False(m.HasGlyph(0x6C49));
        Assert.Equal(1f, m.Ascent + m.Descent, 3);
        Assert.InRange(m.Advance('W'), m.Advance('i') * 2, 1f);
    }

    [FontFileFact(NotoCjk)]
    public void FontCollection_IsCutToItsFirstFont()
    {
        var data = FontFileReader.ReadSingleFont(NotoCjk);
        var m = TrueTypeMetrics.FromBytes(data);

        Assert.Equal("OTTO"u8.ToArray(), data[..4]);
        Assert.True(m.HasGlyph(0x6C49));
        Assert.True(m.HasGlyph(0x3042));
        Assert.Equal(1f, m.Ascent + m.Descent, 3);
    }

    [Fact]
    public void NotAFont_IsRejected()
    {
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

        Assert.Equal("DejaVuSans", chain.Primary.Name);
        Assert.Empty(_log.Of(Engine.Diagnostics.LogType.Warning));
    }
}
