/*
 * Times two package jobs on files in a temporary folder: loading a season with its atlas from a
 * built-in copy, and updating an empty package with 200 files from a folder that acts as the
 * remote. In both, global setup writes the packages once, each iteration gets a new host, and the
 * measured method starts its operations and steps the host until they report done. Each measured
 * call has a cache folder of its own, so it gains nothing from files cached earlier. BenchPng
 * writes the atlas image by hand.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Packages;
using Engine.Rendering;
using Engine.Storage;
using Game.Travel;

namespace Game.Bench;

/// <summary>
/// The travel package from start-up to a season loaded with its atlas: the loader set up over a built-in copy
/// of twelve season texts, the season list and a 1024 x 1024 atlas, then the list, one season and its atlas loaded
/// on the frames that follow. Goal: under 30 ms.
/// </summary>
[MemoryDiagnoser]
public class TravelPackageStartBenchmarks
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jt-travel-bench-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void GlobalSetup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        var writer = new PackageVersionWriter(ResourceManager.TravelPackageName, "1");
        var seasons = Enumerable.Range(1, 12).Select(i => "season_" + i).ToArray();
        writer.AddText("TravelInfoList", System.Text.Encoding.UTF8.GetBytes("[\"" + string.Join("\",\"", seasons) + "\"]"));
        foreach (var s in seasons) writer.AddText(s, System.Text.Encoding.UTF8.GetBytes("{\"id\":\"" + s + "\",\"pad\":\"" + new string('x', 8000) + "\"}"));
        // Eight sprites of 128 px fill a row of the 1024 px atlas; s59, the last, lies at x = 3 *
        // 128 = 384 and y = 7 * 128 = 896, so its lower edge meets the atlas's.
        var sprites = string.Join(",", Enumerable.Range(0, 60).Select(i => $"{{\"name\":\"s{i}\",\"x\":{i % 8 * 128},\"y\":{i / 8 * 128},\"w\":128,\"h\":128}}"));
        writer.AddAtlas("season_1_atlas", "{\"texture\":\"a.png\",\"sprites\":[" + sprites + "]}", BenchPng.Bytes(1024, 1024));
        writer.Write(Path.Combine(_root, "builtin"));
    }

    [GlobalCleanup]
    public void GlobalCleanup()
    {
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }

    [IterationSetup]
    public void IterationSetup()
    {
        _host = new HeadlessHost();
        RenderPipeline.Install(_host, new RecordingRenderBackend());
        _host.SetService(new PreferencesStore(Path.Combine(_root, "prefs-" + Guid.NewGuid().ToString("N") + ".json")));
    }

    [IterationCleanup]
    public void IterationCleanup() => _host.Dispose();

    [Benchmark]
    public int StartUpToASeasonWithItsAtlas()
    {
        var loader = new ResourceManager
        {
            BuiltInRoot = Path.Combine(_root, "builtin"),
            CacheRoot = Path.Combine(_root, "cache-" + Guid.NewGuid().ToString("N")),
        };
        ResourceManager.Instance = loader;
        loader.Initialize();
        while (!loader.Initialized) _host.Step(1);
        // All three loads are requested before the next frame is stepped, so the wait lasts as
        // long as the slowest, not the sum.
        var list = loader.LoadAssetAsync<TextAsset>("TravelInfoList", true);
        var season = loader.LoadAssetAsync<TextAsset>("season_1", false);
        var atlas = loader.LoadAssetAsync<SpriteAtlas>("season_1_atlas", false);
        while (!atlas.IsDone || !season.IsDone || !list.IsDone) _host.Step(1);
        // IsDone alone doesn't show that a load worked. s59 is the last of the 60 sprites, so
        // finding it shows the list was read to its end.
        if (atlas.GetAsset<SpriteAtlas>()?.GetSprite("s59") == null) throw new InvalidOperationException("atlas not loaded");
        return season.GetAsset<TextAsset>()!.Bytes.Length;
    }
}

/// <summary>
/// An update of 200 files of 64 KB from a remote folder: the new manifest read, checked and cached, every file
/// copied under a temporary name, checked for size and SHA-256 and moved into a fresh cache. Goal: under 1.5 s.
/// </summary>
[MemoryDiagnoser]
public class TravelPackageUpdateBenchmarks
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jt-travel-update-bench-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host = null!;
    private string _cache = string.Empty;

    [GlobalSetup]
    public void GlobalSetup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        // Version 1 holds no files, so all 200 of version 2 have to be fetched.
        new PackageVersionWriter("Bulk", "1").Write(Path.Combine(_root, "builtin"));
        var writer = new PackageVersionWriter("Bulk", "2");
        var random = new Random(7);
        for (var i = 0; i < 200; i++)
        {
            // Seeded random bytes repeat from run to run and give each file its own content and
            // hash; 200 * 65,536 bytes make 13,107,200 in all.
            var bytes = new byte[64 * 1024];
            random.NextBytes(bytes);
            writer.AddText("file_" + i, bytes);
        }
        writer.Write(Path.Combine(_root, "remote"));
    }

    [GlobalCleanup]
    public void GlobalCleanup()
    {
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }

    [IterationSetup]
    public void IterationSetup()
    {
        _host = new HeadlessHost();
        _cache = Path.Combine(_root, "cache-" + Guid.NewGuid().ToString("N"));
    }

    [IterationCleanup]
    public void IterationCleanup()
    {
        _host.Dispose();
        Directory.Delete(_cache, true);
    }

    [Benchmark]
    public int Update200FilesOf64KB()
    {
        var package = AssetPackages.CreatePackage("Bulk");
        Run(package.InitializeAsync(new PackageSettings
        {
            BuiltInRoot = Path.Combine(_root, "builtin"),
            CacheRoot = _cache,
            RemoteAddress = Path.Combine(_root, "remote"),
        }));
        // This comes before the downloader is created, since version 2's manifest is the one that
        // lists the 200 files.
        Run(package.UpdatePackageManifestAsync("2"));
        var downloader = package.CreateResourceDownloader();
        downloader.BeginDownload();
        Run(downloader);
        // Run waits for an operation to end, not to succeed, so without this check a failed update
        // would be timed as a fast one.
        if (downloader.Status != OperationStatus.Succeeded || downloader.CurrentDownloadCount != 200)
            throw new InvalidOperationException("update failed: " + downloader.Error);
        return downloader.CurrentDownloadCount;
    }

    private void Run(PackageOperation operation)
    {
        // Waiting for background work before each step keeps the loop from spinning through idle
        // frames; an operation already done steps none.
        while (!operation.IsDone)
        {
            AssetPackages.Service.WaitForBackgroundWork(TimeSpan.FromSeconds(10));
            _host.Step(1);
        }
    }
}

/// <summary>An opaque PNG of the given size, for the atlas of the start-up benchmark.</summary>
internal static class BenchPng
{
    public static byte[] Bytes(int width, int height)
    {
        using var f = new MemoryStream();
        f.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        // Eight bits per channel and four channels, RGBA; the three header bytes after them stay
        // zero, which in PNG includes no interlacing.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(f, "IHDR", ihdr);
        using var ms = new MemoryStream();
        // Each row is one filter byte and four bytes per pixel, all zero: 1024 * (1 + 4096) =
        // 4,195,328 bytes for the atlas. The ZLibStream is disposed before ms is read, because
        // only then is the end of the compressed data written.
        using (var z = new ZLibStream(ms, CompressionLevel.Fastest, leaveOpen: true)) z.Write(new byte[height * (1 + width * 4)]);
        Chunk(f, "IDAT", ms.ToArray());
        Chunk(f, "IEND", []);
        return f.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> b4 = stackalloc byte[4];
        // The length counts the data alone, while the checksum covers type and data: IEND has
        // length 0 and a checksum over its four letters.
        BinaryPrimitives.WriteInt32BigEndian(b4, data.Length);
        s.Write(b4);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // CRC-32 worked out bit by bit: it starts with all bits set and is inverted when written,
        // as PNG requires.
        var c = 0xFFFFFFFFu;
        foreach (var b in typeBytes.Concat(data))
        {
            c ^= b;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        BinaryPrimitives.WriteUInt32BigEndian(b4, c ^ 0xFFFFFFFFu);
        s.Write(b4);
    }
}
