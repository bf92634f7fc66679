using System.Text;

namespace Game.UI.Clip;

/// <summary>
/// A stream reader for the clip-animation bytes: big-endian ("J") and little-endian integers and strings with a
/// big-endian 16-bit length. Single values read past the end come back with every bit set; blocks raise
/// <see cref="EndOfStreamException"/>.
/// </summary>
public sealed class VonzaBinaryReader
{
    private readonly Stream _input;
    private readonly byte[] _chars = new byte[32];

    public VonzaBinaryReader(Stream stream) => _input = stream ?? throw new ArgumentNullException(nameof(stream));

    /// <summary>255 past the end.</summary>
    public byte ReadByte() => (byte)_input.ReadByte();

    /// <summary>
    /// Fills <paramref name="array"/> with one stream read: missing bytes of a block cut short stay 0; a read that
    /// yields nothing fails. An empty array reads nothing.
    /// </summary>
    public void ReadBytes(byte[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Length == 0) return;
        if (_input.Read(array, 0, array.Length) <= 0) throw new EndOfStreamException();
    }

    public short ReadJInt16() => (short)ReadUJInt16();

    public ushort ReadUJInt16()
    {
        var hi = ReadByte();
        var lo = ReadByte();
        return (ushort)((hi << 8) | lo);
    }

    public short ReadInt16() => (short)ReadUInt16();

    public ushort ReadUInt16()
    {
        var lo = ReadByte();
        var hi = ReadByte();
        return (ushort)((hi << 8) | lo);
    }

    public int ReadJInt32() => (int)ReadUJInt32();

    public uint ReadUJInt32()
    {
        uint value = 0;
        for (var i = 0; i < 4; i++) value = (value << 8) | ReadByte();
        return value;
    }

    public int ReadInt32() => (int)ReadUInt32();

    public uint ReadUInt32()
    {
        uint value = 0;
        for (var i = 0; i < 4; i++) value |= (uint)ReadByte() << (8 * i);
        return value;
    }

    /// <summary>A big-endian 16-bit byte length, then that many bytes of UTF-8; a negative length fails.</summary>
    public string ReadStringUTF()
    {
        int length = ReadJInt16();
        if (length < 0) throw new InvalidDataException($"Negative string length {length}.");
        // Short strings reuse the scratch buffer; a longer one gets a buffer for this read only.
        var buffer = length <= _chars.Length ? _chars : new byte[length];
        ReadFully(buffer, 0, length);
        return Encoding.UTF8.GetString(buffer, 0, length);
    }

    /// <summary>Reads until <paramref name="length"/> bytes are in; the end of the stream before that fails.</summary>
    public void ReadFully(byte[] buffer, int offset, int length)
    {
        while (length > 0)
        {
            var read = _input.Read(buffer, offset, length);
            if (read <= 0) throw new EndOfStreamException();
            offset += read;
            length -= read;
        }
    }

    public long GetDataSize() => _input.Length;
}
