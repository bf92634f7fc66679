using Engine.Packages;
using Engine.Tests.Rendering;

namespace Engine.Tests.Packages;

/// <summary>
/// Versions 1, 2 and 3 of a small package "Demo", written once: 1 is the built-in copy; 2 changes "info", adds
/// "extra" and keeps the atlas "icons"; 3 drops "extra". Tests copy a version when they need to spoil it.
/// </summary>
public sealed class PackageFolders : IDisposable
{
    public const string Name = "Demo";

    public PackageFolders()
    {
        var png = System.IO.Path.Combine(Root, "icons.png");
        Directory.CreateDirectory(Root);
        TestPng.Write(png, 20, 10);
        var pngBytes = File.ReadAllBytes(png);
        const string atlas = """{"texture":"icons.png","sprites":[{"name":"pin","x":0,"y":0,"w":10,"h":10}]}""";
        V1 = Write("1", w =>
        {
            w.AddText("info", "{\"season\":\"one\"}"u8.ToArray());
            w.AddAtlas("icons", atlas, pngBytes);
        });
        V2 = Write("2", w =>
        {
            w.AddText("info", "{\"season\":\"two\"}"u8.ToArray());
            w.AddText("extra", "{\"more\":true}"u8.ToArray());
            w.AddAtlas("icons", atlas, pngBytes);
        });
        V3 = Write("3", w =>
        {
            w.AddText("info", "{\"season\":\"three\"}"u8.ToArray());
            w.AddAtlas("icons", atlas, pngBytes);
        });
    }

    public string Root { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "jt-packages-" + Guid.NewGuid().ToString("N"));

    public string V1 { get; }
    public string V2 { get; }
    public string V3 { get; }

    /// <summary>A copy of a version folder a test may change.</summary>
    public static string CopyOf(string version, string into)
    {
        Directory.CreateDirectory(into);
        foreach (var f in Directory.EnumerateFiles(version)) File.Copy(f, System.IO.Path.Combine(into, System.IO.Path.GetFileName(f)), true);
        return into;
    }

    /// <summary>The file of <paramref name="location"/> with the given extension in a version folder.</summary>
    public static string FileOf(string folder, string location, string extension = ".json")
    {
        var manifestPath = Directory.EnumerateFiles(folder, "*.manifest.json").Single();
        var version = System.IO.Path.GetFileName(manifestPath)[(Name.Length + 1)..^".manifest.json".Length];
        Assert.True(PackageManifest.TryParse(File.ReadAllText(manifestPath), Name, version, out var manifest, out _));
        manifest!.TryGetAsset(location, out var asset);
        return System.IO.Path.Combine(folder, asset.Files.Single(f => f.EndsWith(extension, StringComparison.Ordinal)));
    }

    private string Write(string version, Action<PackageVersionWriter> fill)
    {
        var writer = new PackageVersionWriter(Name, version);
        fill(writer);
        var folder = System.IO.Path.Combine(Root, "v" + version);
        writer.Write(folder);
        return folder;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, true); }
        catch (IOException) { }
    }
}
