using System.Buffers.Binary;
using System.IO.Compression;
using ContentPacker;

namespace Game.Tests.Travel;

/// <summary>
/// Small travel packages made once by the packer: version 1 (the built-in copy: the season list, one season and
/// its atlas), version 2 (a new list and a second season; the atlas unchanged) and version 3 (another list).
/// </summary>
public sealed class PackageFixtureFolders : IDisposable
{
    public const string Package = Game.Travel.ResourceManager.TravelPackageName;

    public PackageFixtureFolders()
    {
        Directory.CreateDirectory(Root);
        V1 = Pack("1", ("TravelInfoList", "{\"list\":[\"frost_market\"]}"), ("frost_market", "{\"id\":\"frost_market\"}"));
        V2 = Pack("2", ("TravelInfoList", "{\"list\":[\"frost_market\",\"lantern_river\"]}"), ("frost_market", "{\"id\":\"frost_market\"}"),
            ("lantern_river", "{\"id\":\"lantern_river\"}"));
        V3 = Pack("3", ("TravelInfoList", "{\"list\":[\"lantern_river\"]}"), ("frost_market", "{\"id\":\"frost_market\"}"),
            ("lantern_river", "{\"id\":\"lantern_river\"}"));
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "jt-travel-packages-" + Guid.NewGuid().ToString("N"));
    public string V1 { get; }
    public string V2 { get; }
    public string V3 { get; }

    /// <summary>Packs a version from a source folder of texts plus the season's atlas, into <paramref name="output"/> or its own folder.</summary>
    public string Pack(string version, params (string Location, string Json)[] texts) => PackInto(Path.Combine(Root, "v" + version), version, texts);

    public string PackInto(string output, string version, params (string Location, string Json)[] texts)
    {
        var source = Path.Combine(Root, "src-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(source);
        foreach (var (location, json) in texts) File.WriteAllText(Path.Combine(source, location + ".json"), json);
        Engine.Tests.Rendering.TestPng.Write(Path.Combine(source, "frost_market_atlas.png"), 20, 10);
        File.WriteAllText(Path.Combine(source, "frost_market_atlas.json"),
            """{"texture":"frost_market_atlas.png","sprites":[{"name":"frost_market_pin","x":0,"y":0,"w":10,"h":10}]}""");
        Assert.True(PackageCommand.TryPack(source, output, Package, version, out _, out _, out var error), error);
        return output;
    }

    public static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.EnumerateFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)), true);
    }

    /// <summary>The hashed file holding the text at <paramref name="location"/> in a version folder.</summary>
    public static string TextFileOf(string folder, string location)
    {
        var manifestPath = Directory.EnumerateFiles(folder, "*.manifest.json").Single();
        var version = Path.GetFileName(manifestPath)[(Package.Length + 1)..^".manifest.json".Length];
        Assert.True(Engine.Packages.PackageManifest.TryParse(File.ReadAllText(manifestPath), Package, version, out var m, out _));
        m!.TryGetAsset(location, out var asset);
        return Path.GetFileName(asset.Files.Single(f => f.EndsWith(".json", StringComparison.Ordinal)));
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, true); }
        catch (IOException) { }
    }
}
