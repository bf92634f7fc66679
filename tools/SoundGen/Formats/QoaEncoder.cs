using System.Buffers.Binary;

namespace SoundGen.Formats;

/// <summary>
/// Mono encoder of the "Quite OK Audio" format: frames of up to 256 slices of 20 samples, each slice a 4-bit
/// scale factor and twenty 3-bit residuals of a 4-tap sign-sign LMS predictor. About 3.2 bits a sample.
/// </summary>
public static class QoaEncoder
{
    public const int SliceLength = 20;
    public const int SlicesPerFrame = 256;
    public const int FrameLength = SliceLength * SlicesPerFrame;

    private static readonly int[] _scaleFactors = [1, 7, 21, 45, 84, 138, 211, 304, 421, 562, 731, 928, 1157, 1419, 1715, 2048];
    private static readonly int[] _quantTable = [7, 7, 7, 5, 5, 3, 3, 1, 0, 0, 2, 2, 4, 4, 6, 6, 6]; // residual -8..8
    private static readonly double[] _dequantSteps = [0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7];
    private static readonly int[] _reciprocals = BuildReciprocals();
    private static readonly int[,] _dequant = BuildDequant();

    /// <summary>
    /// Encodes a clip. For a loop, the predictor of the first frame is warmed on the clip's end, so the decoder
    /// starts the clip with the state it has when the end runs into the start: no click at the seam.
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate, bool loops)
    {
        var frames = (samples.Length + FrameLength - 1) / FrameLength;
        var size = 8;
        for (var f = 0; f < frames; f++)
            size += FrameSize(Math.Min(FrameLength, samples.Length - f * FrameLength));
        var bytes = new byte[size];
        var b = bytes.AsSpan();
        "qoaf"u8.CopyTo(b);
        BinaryPrimitives.WriteUInt32BigEndian(b[4..], (uint)samples.Length);

        var lms = Lms.Initial();
        if (loops && samples.Length > 0)
        {
            var warm = Math.Min(samples.Length, FrameLength);
            EncodeSlices(samples[^warm..], ref lms, Span<byte>.Empty);
        }

        var pos = 8;
        for (var f = 0; f < frames; f++)
        {
            var frame = samples.Slice(f * FrameLength, Math.Min(FrameLength, samples.Length - f * FrameLength));
            var frameSize = FrameSize(frame.Length);
            var h = b.Slice(pos, frameSize);
            h[0] = 1; // channels
            h[1] = (byte)(sampleRate >> 16);
            h[2] = (byte)(sampleRate >> 8);
            h[3] = (byte)sampleRate;
            BinaryPrimitives.WriteUInt16BigEndian(h[4..], (ushort)frame.Length);
            BinaryPrimitives.WriteUInt16BigEndian(h[6..], (ushort)frameSize);
            BinaryPrimitives.WriteUInt64BigEndian(h[8..], Pack(lms.H0, lms.H1, lms.H2, lms.H3));
            BinaryPrimitives.WriteUInt64BigEndian(h[16..], Pack(lms.W0, lms.W1, lms.W2, lms.W3));
            EncodeSlices(frame, ref lms, h[24..]);
            pos += frameSize;
        }
        return bytes;
    }

    public static int FrameSize(int frameSamples) => 8 + 16 + 8 * ((frameSamples + SliceLength - 1) / SliceLength);

    private static void EncodeSlices(ReadOnlySpan<short> frame, ref Lms lms, Span<byte> output)
    {
        var prevScale = 0;
        for (int start = 0, slice = 0; start < frame.Length; start += SliceLength, slice++)
        {
            var part = frame.Slice(start, Math.Min(SliceLength, frame.Length - start));
            var bestError = ulong.MaxValue;
            ulong bestSlice = 0;
            var bestLms = lms;
            var bestScale = 0;
            // Start the search at the last slice's scale factor: it is usually the best and lets us stop early.
            for (var n = 0; n < 16; n++)
            {
                var sf = (n + prevScale) % 16;
                var trial = lms;
                ulong error = 0;
                var packed = (ulong)sf;
                foreach (var sample in part)
                {
                    var predicted = trial.Predict();
                    var residual = sample - predicted;
                    var scaled = Math.Clamp(Divide(residual, sf), -8, 8);
                    var q = _quantTable[scaled + 8];
                    var dequantized = _dequant[sf, q];
                    var reconstructed = Math.Clamp(predicted + dequantized, short.MinValue, short.MaxValue);
                    long diff = sample - reconstructed;
                    error += (ulong)(diff * diff) + trial.WeightsPenalty();
                    if (error > bestError) break;
                    trial.Update(reconstructed, dequantized);
                    packed = (packed << 3) | (uint)q;
                }
                if (error >= bestError) continue;
                bestError = error;
                bestSlice = packed;
                bestLms = trial;
                bestScale = sf;
            }
            prevScale = bestScale;
            lms = bestLms;
            bestSlice <<= (SliceLength - part.Length) * 3; // a short last slice is left-aligned
            if (!output.IsEmpty) BinaryPrimitives.WriteUInt64BigEndian(output[(slice * 8)..], bestSlice);
        }
    }

    /// <summary>Residual / scale factor, rounded away from zero, as the reference does it in fixed point.</summary>
    private static int Divide(int v, int sf)
    {
        var n = (v * _reciprocals[sf] + (1 << 15)) >> 16;
        return n + (Math.Sign(v) - Math.Sign(n));
    }

    private static ulong Pack(int a, int b, int c, int d) =>
        ((ulong)(ushort)(short)a << 48) | ((ulong)(ushort)(short)b << 32) | ((ulong)(ushort)(short)c << 16) |
        (ushort)(short)d;

    private static int[] BuildReciprocals()
    {
        var r = new int[16];
        for (var i = 0; i < 16; i++) r[i] = ((1 << 16) + _scaleFactors[i] - 1) / _scaleFactors[i];
        return r;
    }

    private static int[,] BuildDequant()
    {
        var t = new int[16, 8];
        for (var s = 0; s < 16; s++)
            for (var q = 0; q < 8; q++)
                t[s, q] = (int)Math.Round(_scaleFactors[s] * _dequantSteps[q], MidpointRounding.AwayFromZero);
        return t;
    }

    private struct Lms
    {
        public int H0, H1, H2, H3;
        public int W0, W1, W2, W3;

        public static Lms Initial() => new() { W2 = -(1 << 13), W3 = 1 << 14 };

        public readonly int Predict() => (H0 * W0 + H1 * W1 + H2 * W2 + H3 * W3) >> 13;

        public void Update(int sample, int residual)
        {
            var delta = residual >> 4;
            W0 += H0 < 0 ? -delta : delta;
            W1 += H1 < 0 ? -delta : delta;
            W2 += H2 < 0 ? -delta : delta;
            W3 += H3 < 0 ? -delta : delta;
            H0 = H1;
            H1 = H2;
            H2 = H3;
            H3 = sample;
        }

        /// <summary>Large weights make the predictor brittle; the reference encoder steers away from them.</summary>
        public readonly ulong WeightsPenalty()
        {
            var power = ((long)W0 * W0 + (long)W1 * W1 + (long)W2 * W2 + (long)W3 * W3) >> 18;
            var over = power - 0x8ff;
            return over > 0 ? (ulong)(over * over) : 0;
        }
    }
}
