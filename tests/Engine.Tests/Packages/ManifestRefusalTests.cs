/*
 * Feeds manifest texts and version texts to the package parsers and checks which are accepted and,
 * for manifests, the reason given for refusal. Manifest builds a well-formed text for "Demo"
 * version 2, and the refused cases override single parts of it by named argument, except for the
 * last one, which is broken JSON. A case that changes the listed file name changes the asset's
 * reference to match, so that it isn't refused for an unlisted file instead.
 */
using Engine.Packages;

namespace Engine.Tests.Packages;

public sealed class ManifestRefusalTests
{
    /// <summary>
    /// Both constants only have the shape of a lower-case SHA-256; no file contents stand behind
    /// them, as the parser is given nothing but the JSON.
    /// </summary>
    private const string Hash = "aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa";
    private const string Png = "bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb";

    /// <summary>
    /// The default file name and hash come from the same constant, so they agree until a case
    /// overrides one. The extraFiles text is pasted in right after the first file name, so it must
    /// bring its own leading comma.
    /// </summary>
    private static string Manifest(string package = "Demo", string version = "2", string fileName = Hash + ".json",
        string sha = Hash, long size = 10, string type = "text", string assetFile = Hash + ".json", string extraFiles = "") =>
        $$"""
        {"package":"{{package}}","version":"{{version}}",
         "assets":[{"location":"info","type":"{{type}}","files":["{{assetFile}}"{{extraFiles}}]}],
         "files":[{"name":"{{fileName}}","size":{{size}},"sha256":"{{sha}}"}]}
        """;

    [Fact]
    public void WellFormedManifest_IsRead()
    {
        // The parser's error doubles as the assert message, so a failure prints why the text was
        // refused.
        Assert.True(PackageManifest.TryParse(Manifest(), "Demo", "2", out var manifest, out var error), error);
        Assert.True(manifest!.TryGetAsset("info", out var asset));
        Assert.Equal([Hash + ".json"], asset.Files);
    }

    /// <summary>
    /// The first case swaps three hash characters for "../", which keeps the name's length
    /// unchanged, so a length check alone would let it pass.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { Manifest(fileName: "../" + Hash[3..] + ".json", assetFile: "../" + Hash[3..] + ".json"), "file name refused" },
        { Manifest(fileName: Hash + ".exe", assetFile: Hash + ".exe"), "file name refused" },
        { Manifest(fileName: Hash.ToUpperInvariant() + ".json", assetFile: Hash.ToUpperInvariant() + ".json"), "file name refused" },
        // the name must be the hash it lists
        { Manifest(sha: Png), "hash does not name it" },
        { Manifest(sha: "zz"), "hash does not name it" },
        { Manifest(size: PackageManifest.MaxFileBytes + 1), "out of range" },
        { Manifest(size: -1), "out of range" },
        { Manifest(type: "script"), "unknown type" },
        { Manifest(assetFile: Png + ".json"), "unlisted file" },
        // a text is one JSON file; an atlas a JSON and a PNG
        { Manifest(type: "atlas"), "wrong files" },
        { Manifest(package: "Other"), "not Demo 2" },
        { Manifest(version: "3"), "not Demo 2" },
        { "{\"package\":", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void FaultyManifest_IsRefusedWhole_WithItsReason(string json, string reason)
    {
        Assert.False(PackageManifest.TryParse(json, "Demo", "2", out var manifest, out var error));
        Assert.Null(manifest);
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("7", true)]
    [InlineData("999999999", true)]
    [InlineData("1000000000", false)] // ten digits
    [InlineData("0", false)]
    [InlineData("-3", false)]
    [InlineData("+3", false)]
    [InlineData("abc", false)]
    [InlineData("x", false)]
    [InlineData("", false)]
    [InlineData("٣", false)] // a digit of another script
    [InlineData("1.5", false)]
    public void VersionText_IsAPositiveIntegerOfAtMostNineDigits(string text, bool valid)
    {
        // 1000000000 would still fit an int, so its refusal shows that the limit is on digits and
        // not on overflow.
        Assert.Equal(valid, PackageVersionText.TryParse(text, out _));
    }
}
