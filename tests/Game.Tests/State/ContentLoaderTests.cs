/*
 * Tests how ResourceManager finds sprites, JSON tables and text, and what callers get when
 * something is missing. The constructor writes a temporary content folder with a hand-made PNG and
 * its atlas description, points AppPaths.ContentPath at it and installs a recording render
 * backend. It also wraps the synchronous atlas loader in a counter, so the tests can tell a cached
 * answer from a new load, while the log capture shows how often a failure was reported. Routines
 * started by the asynchronous tests make progress only when the host is stepped.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.State;

/// <summary>The resource loader over a small content folder with one real atlas.</summary>
public class ContentLoaderTests : IDisposable
{
    /// <summary>
    /// The random part gives each test its own folder, so tests can neither see nor delete each
    /// other's files.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "res-" + Guid.NewGuid().ToString("N"));
    private readonly GameTestHost _game = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Counts calls through AtlasLoader only; the asynchronous path does not go through it.
    /// </summary>
    private int _syncLoads;

    public ContentLoaderTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Atlas"));
        // 20 by 10 pixels hold the two 10 by 10 sprites side by side, "a" from x = 0 and "b" from
        // x = 10.
        WritePng(Path.Combine(_content, "Atlas", "tiles.png"), 20, 10);
        // The description is what "Atlas/Tiles" resolves to, and it names its texture itself. The
        // two file names differ in case, so each must be spelled exactly on a case-sensitive file
        // system.
        File.WriteAllText(Path.Combine(_content, "Atlas", "Tiles.json"),
            """{"texture":"tiles.png","sprites":[{"name":"a","x":0,"y":0,"w":10,"h":10},{"name":"b","x":10,"y":0,"w":10,"h":10}]}""");
        AppPaths.ContentPath = _content;
        RenderPipeline.Install(_game.Host, new RecordingRenderBackend());
        ResourceManager.AtlasLoader = path =>
        {
            _syncLoads++;
            return ResourceManager.Load<SpriteAtlas>(path, null);
        };
    }

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
        // Deleted last, after the log capture and the host have been closed.
        Directory.Delete(_content, true);
    }

    [Fact]
    public void SyncSprite_FromACachedAtlas_MissingOnesNullAndLoggedOnce()
    {
        Assert.Equal("a", ResourceManager.GetSpriteFromSpriteAtlas("Atlas/Tiles", "a")!.Name);
        Assert.Equal("b", ResourceManager.GetSpriteFromSpriteAtlas("Atlas/Tiles", "b")!.Name);
        Assert.Null(ResourceManager.GetSpriteFromSpriteAtlas("Atlas/Tiles", "zz"));
        // Repeats the failed request, since the log may hold only one line for this sprite.
        Assert.Null(ResourceManager.GetSpriteFromSpriteAtlas("Atlas/Tiles", "zz"));
        // An empty atlas or sprite name gives null without another load, so the count below stays
        // at 1.
        Assert.Null(ResourceManager.GetSpriteFromSpriteAtlas("", "a"));
        Assert.Null(ResourceManager.GetSpriteFromSpriteAtlas("Atlas/Tiles", ""));

        Assert.Equal(1, _syncLoads);
        Assert.Single(_log.Lines, l => l.Message.Contains("sprite not found! atlas = Atlas/Tiles, sprite=zz"));
    }

    [Fact]
    public void AtlasThatFailsToLoad_IsCachedAsEmpty_AndNotTriedAgain()
    {
        Assert.Null(ResourceManager.GetSpriteFromSpriteAtlas("Atlas/Missing", "a"));
        Assert.Null(ResourceManager.GetSpriteFromSpriteAtlas("Atlas/Missing", "b"));
        // Three requests by two different methods cost one load: the failure itself is remembered,
        // and it is logged once.
        Assert.Null(ResourceManager.LoadSpriteAtlas("Atlas/Missing"));

        Assert.Equal(1, _syncLoads);
        Assert.Single(_log.Lines, l => l.Message.StartsWith("[ResourceManager] GetSpriteFromSpriteAtlas Error, Atlas is null! atlas = Atlas/Missing"));
    }

    [Fact]
    public void TwoAsyncRequestsInOneFrame_ShareOneLoad_AndEachCallsBackOnce()
    {
        var owner = new SceneObject("loader").AddComponent<RoutineOwner>();
        var got = new List<string?>();
        owner.StartRoutine(ResourceManager.GetSpriteFromSpriteAtlasAsync("Atlas/Tiles", "a", s => got.Add(s?.Name)));
        owner.StartRoutine(ResourceManager.GetSpriteFromSpriteAtlasAsync("Atlas/Tiles", "b", s => got.Add(s?.Name)));
        // A missing atlas still calls back, with null, so a caller waiting for its sprite is not
        // left hanging.
        owner.StartRoutine(ResourceManager.GetSpriteFromSpriteAtlasAsync("Atlas/Nope", "a", s => got.Add(s?.Name ?? "none")));

        _game.Host.Step(5);

        Assert.Equal(3, got.Count);
        Assert.Contains("a", got);
        Assert.Contains("b", got);
        Assert.Contains("none", got);
        Assert.Same(ResourceManager.LoadSpriteAtlas("Atlas/Tiles"), ResourceManager.LoadSpriteAtlas("Atlas/Tiles"));
        Assert.Equal(0, _syncLoads); // the async load filled the cache
    }

    /// <summary>
    /// Has no behaviour of its own; it exists because a routine needs a component to run on.
    /// </summary>
    private sealed class RoutineOwner : Component;

    [Fact]
    public void AsyncJsonConfig_CallsBackWithTheTable_OrNotAtAllWhenMissing()
    {
        Directory.CreateDirectory(Path.Combine(_content, "Config"));
        // The file is encrypted with the resource text key, so reading "x" back shows that the
        // loader decrypts before it parses. The ".txt" ending is not part of the requested name,
        // and the JSON key "3" becomes the integer key 3.
        File.WriteAllText(Path.Combine(_content, "Config", "Themes.txt"),
            Game.Core.Config.EncryptUtils.Encrypt("""{"3":{"ID":3,"Atlas":"x"}}""", Game.Core.Config.ContentKeySettings.ResourceTextKey));
        var owner = new SceneObject("loader").AddComponent<RoutineOwner>();
        var got = new List<Dictionary<int, BlockThemeConfig>?>();
        owner.StartRoutine(ResourceManager.LoadJsonConfigAsync<Dictionary<int, BlockThemeConfig>>("Config/Themes", true, got.Add));
        // Unlike a missing atlas, a missing table makes no callback at all, so one entry in the
        // list is the whole expectation.
        owner.StartRoutine(ResourceManager.LoadJsonConfigAsync<Dictionary<int, BlockThemeConfig>>("Config/Absent", true, got.Add));

        _game.Host.Step(5);

        Assert.Equal("x", Assert.Single(got)![3].Atlas);
    }

    [Theory]
    [InlineData("levelTutors")] // no folder: no file name can be made
    [InlineData("")]
    [InlineData(null)]
    public void LevelPathWithoutAFolder_GivesEmptyTextAndOneError(string? path)
    {
        Assert.Equal("", ResourceManager.LoadLevel(path!));
        Assert.Single(_log.Lines, l => l.Type == Engine.Diagnostics.LogType.Error);
    }

    [Fact]
    public void MissingTextOrConfig_GivesEmptyTextOrNull()
    {
        // Missing text gives an empty string and a missing table gives null, so callers have to
        // test for them differently.
        Assert.Equal("", ResourceManager.LoadText("Config/None", true));
        Assert.Null(ResourceManager.LoadConfig<Dictionary<int, BlockThemeConfig>>("Config/None", true));
        Assert.Contains(_log.Lines, l => l.Message == "Resources load failed: Config/None");
    }

    /// <summary>
    /// Writes the smallest complete PNG: the signature, then the header, pixel data and end chunks
    /// in the order the format demands.
    /// </summary>
    private static void WritePng(string path, int width, int height)
    {
        using var f = File.Create(path);
        f.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Four bytes of width, four of height, bit depth and colour type; the last three bytes
        // stay zero for the standard compression and filter methods and no interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        // Eight bits per channel and colour type 6, which is RGBA, make four bytes per pixel.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(f, "IHDR", ihdr);
        using var ms = new MemoryStream();
        // Each row starts with one filter byte, so 20 by 10 pixels take 10 * (1 + 80) = 810 bytes.
        // The stream must be disposed before ToArray, as that writes out the end of the compressed
        // data; leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(ms, CompressionLevel.Fastest, leaveOpen: true)) z.Write(new byte[height * (1 + width * 4)]);
        Chunk(f, "IDAT", ms.ToArray());
        Chunk(f, "IEND", []);
    }

    /// <summary>
    /// A chunk is length, type, data and checksum, with big-endian numbers. The length counts the
    /// data alone, while the checksum covers type and data.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> b4 = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(b4, data.Length);
        s.Write(b4);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(b4, Crc(typeBytes, data));
        s.Write(b4);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, computed bit by bit: it starts from all ones, and the result is
    /// inverted at the end.
    /// </summary>
    private static uint Crc(byte[] type, byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in type.Concat(data))
        {
            c ^= b;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFFu;
    }
}
