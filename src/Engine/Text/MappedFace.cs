using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;

namespace Engine.Text;

/// <summary>
/// A font file's first font as bytes a native rasteriser reads from offset 0, outside the managed heap: the file is
/// mapped copy-on-write and, for a collection, the first font's table directory is written over the collection's
/// header (a collection's table offsets count from the start of the file, so they stay right). Only the first page
/// is copied; the rest is the shared file cache.
/// </summary>
public sealed unsafe class MappedFace : IDisposable
{
    private readonly MemoryMappedFile? _map;
    private readonly MemoryMappedViewAccessor? _view;
    private byte* _pointer;
    private readonly bool _native;

    private MappedFace(MemoryMappedFile map, MemoryMappedViewAccessor view, long length)
    {
        _map = map;
        _view = view;
        byte* p = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
        _pointer = p + view.PointerOffset;
        Length = length;
    }

    private MappedFace(byte[] copy)
    {
        _pointer = (byte*)NativeMemory.Alloc((nuint)copy.Length);
        copy.CopyTo(new Span<byte>(_pointer, copy.Length));
        Length = copy.Length;
        _native = true;
    }

    public byte* Pointer => _pointer;
    public long Length { get; }
    public ReadOnlySpan<byte> Span => new(_pointer, (int)Math.Min(Length, int.MaxValue));

    public static MappedFace Open(string path)
    {
        using var file = File.OpenRead(path);
        var start = FontFileReader.FirstFontOffset(file);
        var directory = Array.Empty<byte>();
        if (start > 0)
        {
            var tables = FontFileReader.ReadDirectory(file);
            directory = FontFileReader.ReadAt(file, start, 12 + tables.Count * 16);
            // A table inside the bytes the directory would cover: copy the font out instead (never seen in practice).
            if (tables.Exists(t => t.Offset < directory.Length)) return new MappedFace(FontFileReader.ReadSingleFont(path));
        }
        var length = file.Length;
        var map = MemoryMappedFile.CreateFromFile(file, null, 0, MemoryMappedFileAccess.CopyOnWrite, HandleInheritability.None, leaveOpen: true);
        try
        {
            var view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.CopyOnWrite);
            var face = new MappedFace(map, view, length);
            directory.CopyTo(new Span<byte>(face._pointer, directory.Length));
            return face;
        }
        catch
        {
            map.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (_pointer == null) return;
        if (_native) NativeMemory.Free(_pointer);
        else
        {
            _view!.SafeMemoryMappedViewHandle.ReleasePointer();
            _view.Dispose();
            _map!.Dispose();
        }
        _pointer = null;
    }
}
