namespace Engine.RaylibBackend;

/// <summary>
/// The colour half of a BC3 block: endpoints fitted along the principal axis of the block's colours, each pixel
/// weighted by its alpha (a transparent pixel's colour never shows), then refined by least squares from the chosen
/// indices; a near-flat block also tries the endpoint pair whose interpolant is closest to its mean. The candidate
/// with the least error against the decoded palette is written.
/// </summary>
internal static class ColorBlockFit
{
    // 8-bit value to the 5- and 6-bit value whose bit-replicated expansion is nearest.
    private static readonly byte[] _quant5 = NearestTable(5);
    private static readonly byte[] _quant6 = NearestTable(6);
    // 8-bit value to the endpoint pair (high byte, low byte) whose 2/3 : 1/3 interpolant decodes nearest to it.
    private static readonly ushort[] _single5 = SingleColorTable(5);
    private static readonly ushort[] _single6 = SingleColorTable(6);

    // How much of color0 each index's colour holds.
    private static readonly float[] _weight0 = [1f, 0f, 2f / 3f, 1f / 3f];

    // Along-axis extent, in 8-bit steps, below which the mean's single-colour pair may beat the line fit.
    private const float NearFlatExtent = 24f;

    public static unsafe void Encode(ReadOnlySpan<byte> block, Span<byte> dst)
    {
        fixed (byte* px = block)
        {
            var best = Fit(px);
            best.Write(dst);
        }
    }

    private static unsafe Candidate Fit(byte* px)
    {
        float total = 0, mr = 0, mg = 0, mb = 0;
        var flat = true;
        uint firstColor = 0;
        var any = false;
        for (var i = 0; i < 16; i++)
        {
            var q = px + i * 4;
            float w = q[3];
            if (w == 0) continue;
            var color = (uint)(q[0] | q[1] << 8 | q[2] << 16);
            if (!any) (any, firstColor) = (true, color);
            else if (color != firstColor) flat = false;
            total += w;
            mr += w * q[0];
            mg += w * q[1];
            mb += w * q[2];
        }
        // Nothing shows: any valid colour block.
        if (!any) return default;
        mr /= total;
        mg /= total;
        mb /= total;
        if (flat) return SingleColor(px, mr, mg, mb);

        float crr = 0, crg = 0, crb = 0, cgg = 0, cgb = 0, cbb = 0;
        for (var i = 0; i < 16; i++)
        {
            var q = px + i * 4;
            float w = q[3];
            if (w == 0) continue;
            float r = q[0] - mr, g = q[1] - mg, b = q[2] - mb;
            crr += w * r * r; crg += w * r * g; crb += w * r * b;
            cgg += w * g * g; cgb += w * g * b; cbb += w * b * b;
        }
        // Power iteration from the covariance's column of largest variance.
        float ar, ag, ab;
        if (crr >= cgg && crr >= cbb) (ar, ag, ab) = (crr, crg, crb);
        else if (cgg >= cbb) (ar, ag, ab) = (crg, cgg, cgb);
        else (ar, ag, ab) = (crb, cgb, cbb);
        for (var k = 0; k < 4; k++)
        {
            var nr = crr * ar + crg * ag + crb * ab;
            var ng = crg * ar + cgg * ag + cgb * ab;
            var nb = crb * ar + cgb * ag + cbb * ab;
            var m = MathF.Max(MathF.Abs(nr), MathF.Max(MathF.Abs(ng), MathF.Abs(nb)));
            if (m <= 0f) break;
            (ar, ag, ab) = (nr / m, ng / m, nb / m);
        }
        var len2 = ar * ar + ag * ag + ab * ab;
        if (len2 <= 0f) return SingleColor(px, mr, mg, mb);
        float tmin = float.MaxValue, tmax = float.MinValue;
        var inv = 1f / len2;
        for (var i = 0; i < 16; i++)
        {
            var q = px + i * 4;
            if (q[3] == 0) continue;
            var t = ((q[0] - mr) * ar + (q[1] - mg) * ag + (q[2] - mb) * ab) * inv;
            if (t < tmin) tmin = t;
            if (t > tmax) tmax = t;
        }
        var fit = Evaluate(px,
            Quantize(mr + tmax * ar, mg + tmax * ag, mb + tmax * ab),
            Quantize(mr + tmin * ar, mg + tmin * ag, mb + tmin * ab));
        var best = fit;
        if ((tmax - tmin) * MathF.Sqrt(len2) < NearFlatExtent)
        {
            var single = SingleColor(px, mr, mg, mb);
            if (single.Error < best.Error) best = single;
        }
        // Least squares from the indices just chosen; a second round rarely helps past this.
        for (var round = 0; round < 2 && fit.Error > 0; round++)
        {
            if (!Refine(px, fit.Indices, out var c0, out var c1)) break;
            var next = Evaluate(px, c0, c1);
            if (next.Error >= fit.Error) break;
            fit = next;
            if (fit.Error < best.Error) best = fit;
        }
        return best;
    }

    private static unsafe Candidate SingleColor(byte* px, float r, float g, float b)
    {
        int ri = _single5[Byte(r)], gi = _single6[Byte(g)], bi = _single5[Byte(b)];
        var c0 = (ri >> 8) << 11 | (gi >> 8) << 5 | bi >> 8;
        var c1 = (ri & 0xFF) << 11 | (gi & 0xFF) << 5 | (bi & 0xFF);
        return Evaluate(px, c0, c1);
    }

    // Endpoints minimising the weighted squared error for fixed indices; false when the system is singular
    // (every pixel on one index).
    private static unsafe bool Refine(byte* px, uint indices, out int c0, out int c1)
    {
        float aa = 0, ab = 0, bb = 0, xr = 0, xg = 0, xb = 0, yr = 0, yg = 0, yb = 0;
        for (var i = 0; i < 16; i++)
        {
            var q = px + i * 4;
            float w = q[3];
            if (w == 0) continue;
            var alpha = _weight0[(int)(indices >> (2 * i) & 3)];
            var beta = 1f - alpha;
            aa += w * alpha * alpha;
            ab += w * alpha * beta;
            bb += w * beta * beta;
            float r = q[0], g = q[1], b = q[2];
            xr += w * alpha * r; xg += w * alpha * g; xb += w * alpha * b;
            yr += w * beta * r; yg += w * beta * g; yb += w * beta * b;
        }
        var det = aa * bb - ab * ab;
        if (MathF.Abs(det) < 1e-3f * (aa * bb + 1f))
        {
            c0 = c1 = 0;
            return false;
        }
        var inv = 1f / det;
        c0 = Quantize((bb * xr - ab * yr) * inv, (bb * xg - ab * yg) * inv, (bb * xb - ab * yb) * inv);
        c1 = Quantize((aa * yr - ab * xr) * inv, (aa * yg - ab * xg) * inv, (aa * yb - ab * xb) * inv);
        return true;
    }

    private static int Byte(float v) => v <= 0f ? 0 : v >= 255f ? 255 : (int)(v + 0.5f);

    private static int Quantize(float r, float g, float b) => _quant5[Byte(r)] << 11 | _quant6[Byte(g)] << 5 | _quant5[Byte(b)];

    /// <summary>Orders the endpoints (color0 &gt; color1, or equal with every index 0), picks each pixel's nearest palette entry.</summary>
    private static unsafe Candidate Evaluate(byte* px, int c0, int c1)
    {
        if (c0 < c1) (c0, c1) = (c1, c0);
        int r0 = Expand5(c0 >> 11), g0 = Expand6(c0 >> 5 & 63), b0 = Expand5(c0 & 31);
        long error = 0;
        if (c0 == c1)
        {
            for (var i = 0; i < 16; i++)
            {
                var q = px + i * 4;
                int dr = r0 - q[0], dg = g0 - q[1], db = b0 - q[2];
                error += (long)q[3] * (dr * dr + dg * dg + db * db);
            }
            return new Candidate(c0, c1, 0, error);
        }
        int r1 = Expand5(c1 >> 11), g1 = Expand6(c1 >> 5 & 63), b1 = Expand5(c1 & 31);
        int r2 = (2 * r0 + r1) / 3, g2 = (2 * g0 + g1) / 3, b2 = (2 * b0 + b1) / 3;
        int r3 = (r0 + 2 * r1) / 3, g3 = (g0 + 2 * g1) / 3, b3 = (b0 + 2 * b1) / 3;
        uint indices = 0;
        for (var i = 0; i < 16; i++)
        {
            var q = px + i * 4;
            int r = q[0], g = q[1], b = q[2];
            var e0 = Square(r0 - r) + Square(g0 - g) + Square(b0 - b);
            var e1 = Square(r1 - r) + Square(g1 - g) + Square(b1 - b);
            var e2 = Square(r2 - r) + Square(g2 - g) + Square(b2 - b);
            var e3 = Square(r3 - r) + Square(g3 - g) + Square(b3 - b);
            uint index = 0;
            var e = e0;
            if (e1 < e) (index, e) = (1, e1);
            if (e2 < e) (index, e) = (2, e2);
            if (e3 < e) (index, e) = (3, e3);
            indices |= index << (2 * i);
            error += (long)q[3] * e;
        }
        return new Candidate(c0, c1, indices, error);
    }

    private static int Square(int v) => v * v;

    /// <summary>The four colours of a colour block as decoders make them: bit-replicated endpoints, integer thirds.</summary>
    public static void Palette(int c0, int c1, Span<int> palette)
    {
        palette[0] = Expand5(c0 >> 11);
        palette[1] = Expand6(c0 >> 5 & 63);
        palette[2] = Expand5(c0 & 31);
        palette[3] = Expand5(c1 >> 11);
        palette[4] = Expand6(c1 >> 5 & 63);
        palette[5] = Expand5(c1 & 31);
        for (var ch = 0; ch < 3; ch++)
        {
            palette[6 + ch] = (2 * palette[ch] + palette[3 + ch]) / 3;
            palette[9 + ch] = (palette[ch] + 2 * palette[3 + ch]) / 3;
        }
    }

    private static int Expand5(int v) => v << 3 | v >> 2;
    private static int Expand6(int v) => v << 2 | v >> 4;
    private static int Expand(int v, int bits) => bits == 5 ? Expand5(v) : Expand6(v);

    private static byte[] NearestTable(int bits)
    {
        var table = new byte[256];
        for (var v = 0; v < 256; v++)
        {
            int best = 0, bestError = int.MaxValue;
            for (var q = 0; q < 1 << bits; q++)
            {
                var e = Math.Abs(Expand(q, bits) - v);
                if (e < bestError) (best, bestError) = (q, e);
            }
            table[v] = (byte)best;
        }
        return table;
    }

    // Ties go to the closer pair, so a decoder rounding its thirds differently lands near too.
    private static ushort[] SingleColorTable(int bits)
    {
        var table = new ushort[256];
        var n = 1 << bits;
        for (var v = 0; v < 256; v++)
        {
            int best = 0, bestError = int.MaxValue, bestSpread = int.MaxValue;
            for (var hi = 0; hi < n; hi++)
                for (var lo = 0; lo < n; lo++)
                {
                    int eh = Expand(hi, bits), el = Expand(lo, bits);
                    var error = Math.Abs((2 * eh + el) / 3 - v);
                    var spread = Math.Abs(eh - el);
                    if (error < bestError || (error == bestError && spread < bestSpread))
                        (best, bestError, bestSpread) = (hi << 8 | lo, error, spread);
                }
            table[v] = (ushort)best;
        }
        return table;
    }

    private readonly record struct Candidate(int C0, int C1, uint Indices, long Error)
    {
        public void Write(Span<byte> dst)
        {
            dst[0] = (byte)C0;
            dst[1] = (byte)(C0 >> 8);
            dst[2] = (byte)C1;
            dst[3] = (byte)(C1 >> 8);
            for (var i = 0; i < 4; i++) dst[4 + i] = (byte)(Indices >> (8 * i));
        }
    }
}
