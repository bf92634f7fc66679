using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class FolderProbeTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("existing")]
    [InlineData("new/deeper")] // made, parents too
    public void WritableFolder_PassesAndIsLeftEmpty(string relative)
    {
        var folder = _dir.File(relative);
        if (relative == "existing") Directory.CreateDirectory(folder);
        Assert.True(FolderProbe.TryWrite(folder, out var error), error);
        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    // Tests run as root, which writes through permission bits: these refuse root too.
    [Theory]
    [InlineData("{file}", "is a file")]
    [InlineData("{file}/inner", "")]
    [InlineData("/proc", "")]
    [InlineData("/proc/self/data", "")]
    [InlineData("/sys/kernel", "")]
    public void FolderThatCannotBeWritten_IsRefusedWithAReason(string folder, string reason)
    {
        var path = folder.Replace("{file}", _dir.Write("file", "x"), StringComparison.Ordinal);
        Assert.False(FolderProbe.TryWrite(path, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.Contains(reason, error);
        Assert.Equal("x", File.ReadAllText(_dir.File("file")));
    }
}
