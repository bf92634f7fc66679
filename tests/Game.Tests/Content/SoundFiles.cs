/*
 * Finds the content folder by walking up from the test binaries, then lists its audio files as
 * relative paths. The theory sources split that list into music and effects by folder.
 */
namespace Game.Tests.Content;

/// <summary>The audio clips the repository ships, under content/Audio.</summary>
public static class SoundFiles
{
    /// <summary>
    /// Found once, when the class is first used; a failed search then surfaces as a type
    /// initialization error.
    /// </summary>
    public static string ContentRoot { get; } = FindContentRoot();

    public static string AudioRoot => Path.Combine(ContentRoot, "Audio");

    /// <summary>Shipped audio files, relative to the content folder with forward slashes.</summary>
    public static IReadOnlyList<string> All()
    {
        if (!Directory.Exists(AudioRoot)) return [];
        var files = new List<string>();
        foreach (var file in Directory.GetFiles(AudioRoot, "*", SearchOption.AllDirectories))
            files.Add(Path.GetRelativePath(ContentRoot, file).Replace(Path.DirectorySeparatorChar, '/'));
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    /// <summary>
    /// Needs a slash on both sides: "Audio/Music/a.qoa" is music, "Music/a.qoa" is not.
    /// </summary>
    public static bool IsMusic(string relativeFile) => relativeFile.Contains("/Music/", StringComparison.Ordinal);

    public static TheoryData<string> Effects() => Rows(false);

    public static TheoryData<string> Music() => Rows(true);

    public static TheoryData<string> Every()
    {
        var rows = new TheoryData<string>();
        foreach (var f in All()) rows.Add(f);
        return rows;
    }

    public static string FullPath(string relativeFile) => Path.Combine(ContentRoot, relativeFile);

    /// <summary>
    /// A file outside a Music folder counts as an effect, whatever its extension, so a stray file
    /// reaches the effect tests.
    /// </summary>
    private static TheoryData<string> Rows(bool music)
    {
        var rows = new TheoryData<string>();
        foreach (var f in All())
            if (IsMusic(f) == music) rows.Add(f);
        return rows;
    }

    /// <summary>
    /// The solution file marks the root; passing the top of the drive makes dir null and ends in
    /// the exception.
    /// </summary>
    private static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mahjong.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("repository root not found");
    }
}
