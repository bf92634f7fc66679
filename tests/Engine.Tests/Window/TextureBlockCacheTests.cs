/*
 * Exercises the on-disk block cache without a window, using a small picture file and a cache
 * folder inside one temporary folder per test. Tests write an entry, disturb the picture, the
 * entry or the folder, and then check what a read or write returns. The log sink shows whether a
 * miss was quiet or reported, so the wording and number of warnings matter as well as the results.
 */
using Engine.Diagnostics;
using Engine.RaylibBackend;

namespace Engine.Tests.Window;

/// <summary>The kept blocks of pictures: read back only for the same file, version and size; damage is a miss.</summary>
public sealed class TextureBlockCacheTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"jt-blocks-{Guid.NewGuid():N}");
    private readonly string _picture;
    private readonly TextureBlockCache _cache;
    /// <summary>
    /// 128 bytes, the size of 2 x 4 blocks. Steps of 7 wrap past 255 (37 * 7 = 259 becomes 3)
    /// without repeating a value here, so shifted or swapped bytes would show in a comparison.
    /// </summary>
    private readonly byte[] _blocks = Enumerable.Range(0, 8 * 4 * 4).Select(i => (byte)(i * 7)).ToArray();

    public TextureBlockCacheTests()
    {
        Directory.CreateDirectory(_folder);
        _picture = Path.Combine(_folder, "picture.png");
        // Four bytes that are no real PNG: the cache needs the file's identity, not its pixels.
        File.WriteAllBytes(_picture, [1, 2, 3, 4]);
        // The constructor must not create this folder, because one test puts a plain file at the
        // same path.
        _cache = new TextureBlockCache(Path.Combine(_folder, "cache"));
    }

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // 8 x 16 texels: 2 x 4 blocks of 16 bytes.
    private bool Read(out byte[] blocks, int width = 8, int height = 16)
    {
        blocks = new byte[width / 4 * (height / 4) * 16];
        return _cache.TryRead(_picture, width, height, blocks);
    }

    [Fact]
    public void WrittenBlocks_ReadBackTheSame_AndLeaveNoTemporaryFile()
    {
        Assert.False(Read(out _));
        Assert.True(_cache.Write(_picture, 8, 16, _blocks));

        Assert.True(Read(out var blocks));
        Assert.Equal(_blocks, blocks);
        // The entry is the folder's sole file, which also proves the temporary one is gone.
        Assert.Equal([_cache.EntryPath(_picture, 8, 16)], Directory.GetFiles(_cache.Folder));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void BlocksOfAnotherSize_AreNotReadForThisOne()
    {
        _cache.Write(_picture, 8, 16, _blocks);

        // 16 x 8 also needs 4 * 2 * 16 = 128 bytes, so the buffer length cannot tell the two sizes
        // apart; the size itself has to.
        Assert.False(Read(out _, 16, 8));
        Assert.NotEqual(_cache.EntryPath(_picture, 8, 16), _cache.EntryPath(_picture, 16, 8));
    }

    [Fact]
    public void PictureFileChangedSinceTheBlocksWereKept_IsAMiss_QuietlyUntilWrittenAgain()
    {
        _cache.Write(_picture, 8, 16, _blocks);
        // One byte longer, so the stored version no longer matches. That is an ordinary miss and
        // must log nothing, unlike damage.
        File.WriteAllBytes(_picture, [1, 2, 3, 4, 5]);

        Assert.False(Read(out _));
        Assert.Empty(_log.Lines);
        Assert.True(_cache.Write(_picture, 8, 16, _blocks));
        Assert.True(Read(out _));
    }

    [Fact]
    public void SameLengthButNewerFile_IsAMiss()
    {
        _cache.Write(_picture, 8, 16, _blocks);
        // Content and length stay as they were; the write time alone makes the entry stale.
        File.SetLastWriteTimeUtc(_picture, File.GetLastWriteTimeUtc(_picture).AddSeconds(5));

        Assert.False(Read(out _));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("header overwritten")]
    [InlineData("empty")]
    public void DamagedFile_IsAMiss_ReportedOnce(string damage)
    {
        _cache.Write(_picture, 8, 16, _blocks);
        var entry = _cache.EntryPath(_picture, 8, 16);
        var bytes = File.ReadAllBytes(entry);
        File.WriteAllBytes(entry, damage switch
        {
            "cut short" => bytes[..^5],
            "header overwritten" => [.. new byte[8], .. bytes[8..]],
            _ => [],
        });

        Assert.False(Read(out _));
        // The second read misses again but must not add a second warning.
        Assert.False(Read(out _));
        Assert.Single(_log.Of(LogType.Warning), l => l.Contains("damaged"));
    }

    [Fact]
    public void PipeWhereTheBlocksShouldBe_IsAMissWithoutWaiting_AndAWriteReplacesIt()
    {
        Directory.CreateDirectory(_cache.Folder);
        var entry = _cache.EntryPath(_picture, 8, 16);
        // Opening a named pipe for reading normally blocks until a writer comes, and File.Exists
        // is true for it, so an existence check alone would let the read hang.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [entry])) mkfifo.WaitForExit();
        Assert.True(File.Exists(entry));

        Assert.False(Read(out _));
        // Tidying meets the same pipe and must neither wait on it nor count it as removed.
        Assert.Equal(0, _cache.RemoveOrphans());
        Assert.True(_cache.Write(_picture, 8, 16, _blocks));
        Assert.True(Read(out var blocks));
        Assert.Equal(_blocks, blocks);
    }

    [Fact]
    public void MissingPictureFile_HasNoBlocks_AndNoneAreWritten()
    {
        File.Delete(_picture);

        // With no picture file there is no version to store blocks under, so the write is refused.
        Assert.False(_cache.Write(_picture, 8, 16, _blocks));
        Assert.False(Read(out _));
    }

    [Fact]
    public void UnwritableFolder_IsReportedOnce_AndEachWriteSaysSo()
    {
        // A file where the folder should be: no entry can be made under it.
        File.WriteAllBytes(_cache.Folder, []);

        // A second picture shows that the single warning covers the folder, not one per picture.
        var other = Path.Combine(_folder, "other.png");
        File.WriteAllBytes(other, [5]);

        Assert.False(_cache.Write(_picture, 8, 16, _blocks));
        Assert.False(_cache.Write(other, 8, 16, _blocks));
        Assert.Single(_log.Of(LogType.Warning), l => l.Contains("cannot be written"));
    }

    [Fact]
    public void Tidying_RemovesEntriesOfGonePictures_AndOldUnfinishedWrites_KeepsTheRest()
    {
        var gone = Path.Combine(_folder, "gone.png");
        File.WriteAllBytes(gone, [9]);
        _cache.Write(_picture, 8, 16, _blocks);
        _cache.Write(gone, 8, 16, _blocks);
        File.Delete(gone);
        var oldTemp = Path.Combine(_cache.Folder, "x.bc3.1234abcd.tmp");
        var newTemp = Path.Combine(_cache.Folder, "y.bc3.1234abcd.tmp");
        File.WriteAllBytes(oldTemp, []);
        // A day old counts as abandoned; the fresh temporary file below stays, since a write could
        // still be using it.
        File.SetLastWriteTimeUtc(oldTemp, DateTime.UtcNow.AddDays(-1));
        File.WriteAllBytes(newTemp, []);
        var damaged = Path.Combine(_cache.Folder, "0123456789abcdef.bc3");
        File.WriteAllBytes(damaged, [1, 2, 3]);

        // The two are the entry of the deleted picture and the old temporary file. The 3-byte
        // entry names no picture that could be found gone, so it stays.
        Assert.Equal(2, _cache.RemoveOrphans());

        // GetFiles promises no order, so both sides are sorted the same way.
        Assert.Equal(
            new[] { _cache.EntryPath(_picture, 8, 16), newTemp, damaged }.Order(StringComparer.Ordinal),
            Directory.GetFiles(_cache.Folder).Order(StringComparer.Ordinal));
        Assert.True(Read(out _));
    }
}
