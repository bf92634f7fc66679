using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class BoundedFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    // "text:..." is a regular file with that text; "pipe", "link-to-pipe", "folder", "missing", "under-file" are made
    // in the temp folder; anything else is a path of the system.
    private string Make(string target)
    {
        if (target.StartsWith("text:", StringComparison.Ordinal)) return _dir.Write("plain.txt", target[5..]);
        switch (target)
        {
            case "pipe": return SpecialFiles.MakePipe(_dir.File("pipe"));
            case "link-to-pipe":
                var link = _dir.File("link");
                File.CreateSymbolicLink(link, SpecialFiles.MakePipe(_dir.File("pipe")));
                return link;
            case "folder": return Directory.CreateDirectory(_dir.File("folder")).FullName;
            case "missing": return _dir.File("missing.txt");
            case "under-file": return Path.Combine(_dir.Write("file", "x"), "inner.txt");
            default: return target;
        }
    }

    [Theory]
    [InlineData("text:abc", 16, "abc")]
    [InlineData("text:\uFEFFabc", 16, "abc")] // the byte-order mark is read, not kept
    [InlineData("text:0123456789", 10, "0123456789")] // exactly the bound
    [InlineData("text:", 16, "")]
    public void RegularFileWithinTheBound_IsReadWhole(string target, long bound, string text)
    {
        Assert.True(BoundedFile.TryReadAllText(Make(target), bound, out var read, out var error), error);
        Assert.Equal(text, read);
    }

    [Theory]
    [InlineData("text:0123456789A", 10, "larger than 10 bytes")]
    [InlineData("pipe", 1 << 20, "pipe")] // an open would wait for a writer for ever
    [InlineData("link-to-pipe", 1 << 20, "pipe")]
    [InlineData("/dev/zero", 1 << 20, "character device")] // never ends
    [InlineData("/proc/self/maps", 10, "larger than 10 bytes")] // reports size 0: only the read finds it too long
    [InlineData("folder", 1 << 20, "folder")]
    [InlineData("missing", 1 << 20, "no such file")]
    [InlineData("under-file", 1 << 20, "no such file")]
    public void FileThatIsNotARegularFileWithinTheBound_IsRefusedWithTheReason(string target, long bound, string reason)
    {
        Assert.False(BoundedFile.TryReadAllText(Make(target), bound, out var text, out var error));
        Assert.Contains(reason, error);
        Assert.Equal("", text);
    }

    [Fact]
    public void TheBoundInMegabytes_IsNamedSo()
    {
        var big = _dir.File("big.txt");
        using (var stream = File.Create(big)) stream.SetLength((16L << 20) + 1);
        Assert.False(BoundedFile.TryReadAllText(big, 16L << 20, out _, out var error));
        Assert.Contains("larger than 16 MB", error);
    }
}
