/*
 * Checks the packages that the content packer writes: equal bytes for equal input, the asset types
 * in the manifest, the clean-up on repacking and the exit code for bad arguments. The fixture
 * makes its version folders once for the class, so tests only read V1 and pack into new folders
 * under Root. The last test calls the packer's entry point directly.
 */
using ContentPacker;
using Engine.Packages;

namespace Game.Tests.Travel;

public sealed class PackageCommandTests : IClassFixture<PackageFixtureFolders>
{
    private readonly PackageFixtureFolders _folders;

    public PackageCommandTests(PackageFixtureFolders folders) => _folders = folders;

    /// <summary>
    /// Keyed by bare file name, so that the contents of two different folders can be compared.
    /// </summary>
    private static Dictionary<string, byte[]> Contents(string folder) =>
        Directory.EnumerateFiles(folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    [Fact]
    public void SameSource_GivesTheSameBytes()
    {
        // Same version and texts as V1. PackInto makes a new source folder each time, so neither
        // path may influence the bytes.
        var again = _folders.PackInto(Path.Combine(_folders.Root, "again-" + Guid.NewGuid().ToString("N")), "1",
            ("TravelInfoList", "{\"list\":[\"frost_market\"]}"), ("frost_market", "{\"id\":\"frost_market\"}"));

        var first = Contents(_folders.V1);
        var second = Contents(again);
        // Names are sorted because enumeration order is not guaranteed, and compared first so that
        // the lookup below finds every name.
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        foreach (var (name, bytes) in first) Assert.Equal(bytes, second[name]);
    }

    [Fact]
    public void JsonBesideAPng_IsAnAtlasNamingItsHashedTexture_OtherJsonIsText()
    {
        var manifestPath = Path.Combine(_folders.V1, PackageManifest.FileName(PackageFixtureFolders.Package, "1"));
        Assert.True(PackageManifest.TryParse(File.ReadAllText(manifestPath), PackageFixtureFolders.Package, "1", out var manifest, out var error), error);

        Assert.True(manifest!.TryGetAsset("frost_market_atlas", out var atlas));
        Assert.Equal(PackageManifest.AtlasType, atlas.Type);
        var png = atlas.Files.Single(f => f.EndsWith(".png", StringComparison.Ordinal));
        // The packed JSON must contain the texture's name as the manifest lists it, since the
        // loader sees only packed names.
        Assert.Contains(png, File.ReadAllText(Path.Combine(_folders.V1, atlas.Files.Single(f => f.EndsWith(".json", StringComparison.Ordinal)))));
        Assert.True(manifest.TryGetAsset("TravelInfoList", out var list));
        Assert.Equal(PackageManifest.TextType, list.Type);
        Assert.Equal("1", File.ReadAllText(Path.Combine(_folders.V1, PackageManifest.VersionFileName(PackageFixtureFolders.Package))).Trim());
        foreach (var file in manifest.Files) Assert.Equal(file.Size, new FileInfo(Path.Combine(_folders.V1, file.Name)).Length);
    }

    [Fact]
    public void RepackingAFolder_RemovesTheFilesOfItsOldVersion()
    {
        var folder = Path.Combine(_folders.Root, "repack-" + Guid.NewGuid().ToString("N"));
        _folders.PackInto(folder, "2", ("TravelInfoList", "{\"a\":1}"));
        _folders.PackInto(folder, "3", ("TravelInfoList", "{\"a\":2}"));

        Assert.False(File.Exists(Path.Combine(folder, PackageManifest.FileName(PackageFixtureFolders.Package, "2"))));
        // Both packs use the same folder, so any file left from version 2 would raise the count
        // above five.
        Assert.Equal(2 + 3, Directory.GetFiles(folder).Length); // version, manifest, list, atlas json and png
    }

    [Theory]
    [InlineData("package")]
    [InlineData("package", "only-one-folder")]
    [InlineData("package", "/no/such/source", "/tmp/out")]
    public void BadPackageArguments_ExitWithTheUsageCode(params string[] args)
    {
        // The rows give no folder, one folder, and a source that does not exist; all three must
        // return 2.
        Assert.Equal(2, Program.Main(args));
    }
}
