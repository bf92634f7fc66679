using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Reads a file someone named (a command-line option, a tool's input) whole and once: only a regular file, at most a
/// size bound. A pipe would block the open for ever and a device such as /dev/zero never ends, so both are refused
/// before they are opened where the platform tells the file's type (Linux); elsewhere the bound still holds.
/// </summary>
public static partial class BoundedFile
{
    /// <summary>The text of the file (UTF-8 unless a byte-order mark says otherwise), or the reason it cannot be read.</summary>
    public static bool TryReadAllText(string path, long maxBytes, out string text, out string error)
    {
        text = string.Empty;
        if (!TryReadAllBytes(path, maxBytes, out var bytes, out error)) return false;
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        text = reader.ReadToEnd();
        return true;
    }

    /// <summary>The bytes of the file, or the reason it cannot be read.</summary>
    public static bool TryReadAllBytes(string path, long maxBytes, out byte[] bytes, out string error)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        bytes = [];
        error = string.Empty;
        try
        {
            if (Directory.Exists(path)) return Fail(out error, "it is a folder, not a file");
            if (!File.Exists(path)) return Fail(out error, "no such file");
            if (FileType.TryGet(path, out var kind, out var size))
            {
                if (kind != FileKind.Regular) return Fail(out error, $"it is {Describe(kind)}, not a regular file");
                if (size > maxBytes) return Fail(out error, $"it is larger than {Describe(maxBytes)}");
            }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            // The size seen before the open is only a hint: read at most one byte past the bound to know it was passed.
            var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int read;
            while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length))) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (buffer.Length > maxBytes) return Fail(out error, $"it is larger than {Describe(maxBytes)}");
            }
            bytes = buffer.ToArray();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(out error, e.Message);
        }
    }

    /// <summary>
    /// True when the platform says <paramref name="path"/> is there but not a regular file (a pipe, a device): opening
    /// it to read could block or never end. False for regular files, and where the platform does not tell.
    /// </summary>
    internal static bool IsSpecialFile(string path) => FileType.TryGet(path, out var kind, out _) && kind != FileKind.Regular;

    private static bool Fail(out string error, string reason)
    {
        error = reason;
        return false;
    }

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Pipe => "a pipe",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        FileKind.Directory => "a folder",
        _ => "a special file",
    };

    private static string Describe(long bytes) =>
        bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB" : $"{bytes} bytes";

    private enum FileKind
    {
        Regular,
        Directory,
        Pipe,
        CharacterDevice,
        BlockDevice,
        Socket,
        Other,
    }

    // statx has one layout on every Linux architecture, unlike struct stat, so its mode and size can be read directly.
    private static unsafe partial class FileType
    {
        private const int AtFdCwd = -100;
        private const uint StatxType = 0x1, StatxSize = 0x200;
        private const int ModeOffset = 28, SizeOffset = 40, StatxBytes = 256;
        private static bool _unavailable;

        public static bool TryGet(string path, out FileKind kind, out long size)
        {
            kind = FileKind.Other;
            size = 0;
            if (!OperatingSystem.IsLinux() || _unavailable) return false;
            var buffer = stackalloc byte[StatxBytes];
            try
            {
                // Follows symbolic links, as the open does.
                if (Statx(AtFdCwd, path, 0, StatxType | StatxSize, buffer) != 0) return false;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                _unavailable = true;
                return false;
            }
            var mode = *(ushort*)(buffer + ModeOffset);
            size = *(long*)(buffer + SizeOffset);
            kind = (mode & 0xF000) switch
            {
                0x8000 => FileKind.Regular,
                0x4000 => FileKind.Directory,
                0x1000 => FileKind.Pipe,
                0x2000 => FileKind.CharacterDevice,
                0x6000 => FileKind.BlockDevice,
                0xC000 => FileKind.Socket,
                _ => FileKind.Other,
            };
            return true;
        }

        [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Statx(int dirFd, string path, int flags, uint mask, byte* buffer);
    }
}
