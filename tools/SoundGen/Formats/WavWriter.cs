/*
 * Builds a whole mono WAV file in memory, a 44-byte header and then the samples, with every number
 * little-endian as RIFF requires.
 */
using System.Buffers.Binary;

namespace SoundGen.Formats;

/// <summary>16-bit PCM mono RIFF/WAVE, the plain header every loader reads.</summary>
public static class WavWriter
{
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        const int headerSize = 44;
        // Two bytes per sample; empty input gives a valid-length header with zero data bytes.
        var dataSize = samples.Length * 2;
        var bytes = new byte[headerSize + dataSize];
        var b = bytes.AsSpan();
        "RIFF"u8.CopyTo(b);
        // RIFF size leaves out its own first 8 bytes, so 100 samples give 36 + 200 = 236 in a
        // 244-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataSize);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        // Bytes per second, which must agree with the block size of 2 and the 16 bits below.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(b[(headerSize + 2 * i)..], samples[i]);
        return bytes;
    }
}
