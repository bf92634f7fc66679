/*
 * Creates a temporary folder of unusable inputs and maps a short name to each path. The
 * constructor makes everything up front, Expand swaps each {name} in a test row for its path, and
 * Dispose removes the folder.
 */
using System.Runtime.InteropServices;
using Game.Desktop;

namespace Game.Tests.Desktop;

/// <summary>Files and folders the program must refuse, made once for the option tests; "{name}" in a row stands for one.</summary>
public sealed partial class BadInputFiles : IDisposable
{
    private readonly Dictionary<string, string> _paths = new();

    public BadInputFiles()
    {
        Root = Directory.CreateTempSubdirectory("jt-bad-inputs-").FullName;
        Add("file", "not a folder");
        // The raw string keeps the backslash, so the file holds a JSON escape rather than a broken
        // character.
        Add("surrogate", """[{"id":"a","question":"\ud800"}]""");
        // Two positions but only one card letter; the layout 000,2:AA would be complete.
        Add("refused", """[{"id":"a","question":"000,2:A"}]""");
        Add("mistyped", """[{"id":"a","difficult":"hard","question":"000,2:AA"}]""");
        var pipe = Path.Combine(Root, "pipe");
        // 0x180 is octal 600, read and write for the owner only.
        if (mkfifo(pipe, 0x180) != 0) throw new IOException($"mkfifo {pipe} failed: errno {Marshal.GetLastPInvokeError()}");
        _paths["pipe"] = pipe;
        // A script that is fine but for its size: one comment line past the bound.
        var big = Path.Combine(Root, "big.txt");
        using (var stream = File.Create(big))
        {
            stream.Write("# "u8);
            var chunk = new byte[1 << 20];
            Array.Fill(chunk, (byte)'x');
            // Because the test is <=, the loop stops only once the x's alone exceed the bound.
            for (long written = 0; written <= DesktopOptions.MaxFileBytes; written += chunk.Length) stream.Write(chunk);
            stream.Write("\n0 quit\n"u8);
        }
        _paths["big"] = big;
        _paths["dir"] = Root;
    }

    public string Root { get; }

    public string Expand(string text)
    {
        // A name that is not in the table stays in the text unchanged.
        foreach (var (name, path) in _paths) text = text.Replace("{" + name + "}", path, StringComparison.Ordinal);
        return text;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }

    private void Add(string name, string contents)
    {
        var path = Path.Combine(Root, name + ".json");
        File.WriteAllText(path, contents);
        _paths[name] = path;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int mkfifo(string path, uint mode);
}
