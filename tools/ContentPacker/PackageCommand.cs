/*
 * Turns a flat folder of exported files into one package version from the command line. Run reads
 * the arguments, fills in a missing name and calls TryPack, which checks its input, feeds the
 * files to a PackageVersionWriter in a fixed order and has it write the output folder. Warnings
 * never stop the packing; errors come back as text, and Run passes them to Fail.
 */
using Engine.Packages;

namespace ContentPacker;

/// <summary>
/// Builds one version folder of an asset package from a flat source folder: every "X.json" with a sibling "X.png"
/// is an atlas at location "X", every other "X.json" a text at "X". The same source always gives the same bytes.
/// </summary>
public static class PackageCommand
{
    public const string Usage = "usage: ContentPacker package <source folder> <version folder> [--name PACKAGE] [--version N]";

    /// <summary>
    /// Returns 0 when the package was written and 2 otherwise. Warnings and errors go to standard
    /// error, the summary to standard output.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        string? source = null, output = null, name = null, version = "1";
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // An option needs a value after it, or it drops to the default case: "src out
                // --name" ends with "unexpected argument --name". If an option is repeated, the
                // last value wins.
                case "--name" when i + 1 < args.Count: name = args[++i]; break;
                case "--version" when i + 1 < args.Count: version = args[++i]; break;
                default:
                    if (source == null) source = args[i];
                    else if (output == null) output = args[i];
                    else return Fail("unexpected argument " + args[i]);
                    break;
            }
        }
        if (source == null || output == null) return Fail(null);
        // The trailing separator has to go first, since GetFileName gives an empty string for a
        // path that ends in one. "build/Main/" gives the name "Main".
        name ??= Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(output)));
        if (!TryPack(source, output, name, version, out var manifest, out var warnings, out var error))
        {
            foreach (var w in warnings) Console.Error.WriteLine("warning: " + w);
            return Fail(error);
        }
        foreach (var w in warnings) Console.Error.WriteLine("warning: " + w);
        Console.WriteLine($"{name} {version}: {manifest!.Assets.Count} assets, {manifest.Files.Count} files -> {output}");
        return 0;
    }

    /// <summary>Packs <paramref name="source"/> into <paramref name="output"/> as version <paramref name="version"/>.</summary>
    public static bool TryPack(string source, string output, string package, string version, out PackageManifest? manifest,
        out List<string> warnings, out string error)
    {
        // The manifest stays null whenever false is returned, while the warnings gathered up to
        // that point remain available.
        manifest = null;
        warnings = [];
        error = string.Empty;
        if (!Directory.Exists(source))
        {
            error = "no source folder " + source;
            return false;
        }
        if (!AssetPackage.IsPackageName(package) || !PackageVersionText.TryParse(version, out _))
        {
            error = $"bad package name or version: {package} {version}";
            return false;
        }
        var writer = new PackageVersionWriter(package, version);
        foreach (var dir in Directory.EnumerateDirectories(source)) warnings.Add("sub-folder ignored: " + dir);
        // Ordinal order keeps the sequence independent of the file system and the culture, which
        // repeatable output needs.
        var files = Directory.EnumerateFiles(source).OrderBy(f => f, StringComparer.Ordinal).ToList();
        try
        {
            foreach (var path in files)
            {
                var fileName = Path.GetFileName(path);
                if (fileName.StartsWith('.')) continue; // .gitkeep and editor leftovers
                var location = Path.GetFileNameWithoutExtension(fileName);
                // The JSON file leads: it brings in its PNG, so a paired PNG met later is skipped
                // without a warning. Extensions are compared by exact case, so "X.JSON" is only
                // reported as not packed.
                if (fileName.EndsWith(".json", StringComparison.Ordinal))
                {
                    var png = Path.Combine(source, location + ".png");
                    if (File.Exists(png)) writer.AddAtlas(location, File.ReadAllText(path), File.ReadAllBytes(png));
                    else writer.AddText(location, File.ReadAllBytes(path));
                }
                else if (!(fileName.EndsWith(".png", StringComparison.Ordinal) && File.Exists(Path.Combine(source, location + ".json"))))
                    warnings.Add("not packed: " + fileName);
            }
            // Reached only once each file has been read and added, so an unreadable source file
            // fails before Write is called.
            manifest = writer.Write(output);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            // Expected input and disk failures become a message for the caller; other exception
            // types pass through.
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// A null error prints the usage line alone, as when a folder argument is missing.
    /// </summary>
    private static int Fail(string? error)
    {
        if (error != null) Console.Error.WriteLine("error: " + error);
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
