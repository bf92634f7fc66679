/*
 * Guards the travel package that ships with the game in two ways. One test checks the folder
 * against its own manifest by size, hash and file names; the other packs the season sources again
 * into a temporary folder and compares the result byte for byte. The first catches damaged or
 * stray files, the second a package that no longer matches its sources.
 */
using System.Security.Cryptography;
using ContentPacker;
using Engine.Packages;
using Game.Tests.Content;

namespace Game.Tests.Travel;

/// <summary>The travel package the game carries: every file whole, and made from the season sources as they stand.</summary>
public sealed class BuiltInPackageContentTests
{
    private const string Package = "TravelPackage";
    private static readonly string _builtIn = Path.Combine(ArtContent.ContentRoot, Package);

    private static PackageManifest Manifest()
    {
        // The version file gives the version that names the manifest, so it is read first;
        // trimming drops a trailing line break.
        var version = File.ReadAllText(Path.Combine(_builtIn, PackageManifest.VersionFileName(Package))).Trim();
        Assert.Equal("1", version);
        var text = File.ReadAllText(Path.Combine(_builtIn, PackageManifest.FileName(Package, version)));
        Assert.True(PackageManifest.TryParse(text, Package, version, out var manifest, out var error), error);
        return manifest!;
    }

    [Fact]
    public void EveryListedFile_HasItsSizeAndHash_AndNoOtherFileLies()
    {
        var manifest = Manifest();
        foreach (var file in manifest.Files)
        {
            var bytes = File.ReadAllBytes(Path.Combine(_builtIn, file.Name));
            Assert.Equal(file.Size, bytes.LongLength);
            Assert.Equal(file.Sha256, Convert.ToHexStringLower(SHA256.HashData(bytes)));
        }
        // The manifest does not list itself or the version file, so both are added before the
        // names are compared. Ordinal sorting is needed because the order of directory enumeration
        // is not guaranteed.
        var listed = manifest.Files.Select(f => f.Name)
            .Append(PackageManifest.VersionFileName(Package)).Append(PackageManifest.FileName(Package, "1"));
        Assert.Equal(listed.Order(StringComparer.Ordinal), Directory.EnumerateFiles(_builtIn).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheBuiltInCopy_IsWhatThePackerMakesOfTheSeasonSources()
    {
        var output = Path.Combine(Path.GetTempPath(), "jt-builtin-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.True(PackageCommand.TryPack(Path.Combine(ArtContent.RepoRoot, "content-src", Package), output, Package, "1", out _, out _, out var error), error);
            var made = Directory.EnumerateFiles(output).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
            var shipped = Directory.EnumerateFiles(_builtIn).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
            // Differing names mean content-src changed without `ContentPacker package` being run again.
            Assert.Equal(made.Keys.Order(StringComparer.Ordinal), shipped.Keys.Order(StringComparer.Ordinal));
            // The names were compared first, so the lookup here cannot miss and a failure means
            // differing content.
            foreach (var (name, bytes) in made) Assert.Equal(bytes, shipped[name]);
        }
        finally
        {
            // Packing can fail before the folder exists, and deleting a missing folder would throw
            // and hide the real failure.
            if (Directory.Exists(output)) Directory.Delete(output, true);
        }
    }
}
