/*
 * Answers advance, glyph and height questions from the raw bytes of a font's metric tables. The
 * constructor finds the tables, derives the scale and picks one character map; after that nothing
 * changes, and each query reads the byte array directly. Advance and HasGlyph go through
 * GlyphIndex, which searches the chosen map in format 4 or 12. FromFile also lends the constructor
 * a reader for one glyph outline, used only when the capital height is not in OS/2.
 */
using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>
/// Metrics read from a TrueType/OpenType file by managed code (head, hhea, hmtx, cmap formats 4 and 12, OS/2), scaled
/// the way stb_truetype (inside Raylib) scales for a pixel height, so headless layout matches the window. Only those
/// tables are kept; the outlines stay in the file.
/// </summary>
public sealed class TrueTypeMetrics : IFontMetrics
{
    private readonly byte[] _data;
    private readonly int _hmtx, _numHMetrics, _cmapSub, _cmapFormat;
    /// <summary>
    /// Converts font units to a fraction of the pixel height; callers multiply the results by the
    /// font size.
    /// </summary>
    private readonly float _scale;

    private TrueTypeMetrics(byte[] data, Func<int, int?>? glyphTop = null)
    {
        _data = data;
        var head = FindTable(data, "head");
        var hhea = FindTable(data, "hhea");
        _hmtx = FindTable(data, "hmtx");
        var cmap = FindTable(data, "cmap");
        if (head < 0 || hhea < 0 || _hmtx < 0 || cmap < 0) throw new InvalidDataException("a required table is missing");
        var ascender = I16(hhea + 4);
        var descender = I16(hhea + 6);
        var lineGap = I16(hhea + 8);
        _numHMetrics = U16(hhea + 34);
        var height = ascender - descender;
        if (height <= 0 || _numHMetrics == 0) throw new InvalidDataException("bad vertical metrics");
        // Makes Ascent plus Descent equal 1: an ascender of 1900 and a descender of -500 give a
        // height of 2400, hence about 0.79 and 0.21. The descender is negative in the file, so its
        // sign is flipped for Descent.
        _scale = 1f / height;
        Ascent = ascender * _scale;
        Descent = -descender * _scale;
        LineGap = Math.Max(0, (int)lineGap) * _scale;
        (_cmapSub, _cmapFormat) = PickCmap(cmap);
        if (_cmapSub < 0) throw new InvalidDataException("no Unicode character map");
        var os2 = FindTable(data, "OS/2");
        // The capital height field exists only from OS/2 version 2 on.
        var capUnits = os2 >= 0 && U16(os2) >= 2 ? I16(os2 + 88) : 0;
        // HasGlyph searches the character map, so this must come after PickCmap has set the
        // fields.
        if (capUnits <= 0 && glyphTop != null && HasGlyph('H')) capUnits = glyphTop(GlyphIndex('H')) ?? 0;
        CapHeight = Math.Max(0, capUnits) * _scale;
    }

    public float Ascent { get; }
    public float Descent { get; }
    public float LineGap { get; }

    /// <summary>Height of the capitals (OS/2, else the top of "H"'s outline); 0 when the font tells neither.</summary>
    public float CapHeight { get; }

    public static TrueTypeMetrics FromFile(string path)
    {
        // The stream may close on return because the callback runs only inside the constructor and
        // is not stored.
        using var file = File.OpenRead(path);
        var tables = FontFileReader.ReadMetricTables(file);
        return new TrueTypeMetrics(tables, glyph => GlyphTop(file, tables, glyph));
    }

    public static TrueTypeMetrics FromBytes(byte[] singleFont) => new(singleFont);

    // The yMax of a glyph's outline, from loca and the glyph's header in the file (TrueType outlines only).
    private static int? GlyphTop(Stream file, byte[] tables, int glyph)
    {
        // The directory is read again from the file, since the tables array does not hold loca and
        // glyf.
        var dir = FontFileReader.ReadDirectory(file);
        var loca = dir.FindIndex(t => t.Tag == "loca");
        var glyf = dir.FindIndex(t => t.Tag == "glyf");
        var head = FindTable(tables, "head");
        if (loca < 0 || glyf < 0 || head < 0 || head + 52 > tables.Length) return null;
        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(tables.AsSpan(head + 50)) != 0;
        var entry = longOffsets ? 4 : 2;
        // A glyph's extent lies between its own loca entry and the next one, so both must exist.
        if ((glyph + 2) * entry > dir[loca].Length) return null;
        var at = FontFileReader.ReadAt(file, dir[loca].Offset + glyph * entry, entry * 2);
        // Short loca entries store half the offset, hence the doubling.
        long from = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(at) : BinaryPrimitives.ReadUInt16BigEndian(at) * 2L;
        long to = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(at.AsSpan(4)) : BinaryPrimitives.ReadUInt16BigEndian(at.AsSpan(2)) * 2L;
        // Null for a glyph without an outline (equal offsets) or one too short for the 10-byte
        // header, whose last two bytes are yMax.
        if (to - from < 10 || to > dir[glyf].Length) return null;
        var header = FontFileReader.ReadAt(file, dir[glyf].Offset + from, 10);
        return BinaryPrimitives.ReadInt16BigEndian(header.AsSpan(8));
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    public float Advance(int codepoint)
    {
        var g = GlyphIndex(codepoint);
        // Glyphs beyond the last full hmtx entry share its advance: with 300 entries, glyph 500
        // uses entry 299. A character the font lacks maps to glyph 0 and gets that glyph's
        // advance.
        var i = Math.Min(g, _numHMetrics - 1);
        return U16(_hmtx + i * 4) * _scale;
    }

    public int GlyphIndex(int cp)
    {
        if (cp < 0) return 0;
        return _cmapFormat == 12 ? Format12(cp) : Format4(cp);
    }

    /// <summary>
    /// The map is four parallel arrays with one entry per segment, sorted by end code. The search
    /// finds the first segment ending at or after cp; if that one starts after cp, the character
    /// falls in a gap and 0 is returned.
    /// </summary>
    private int Format4(int cp)
    {
        if (cp > 0xFFFF) return 0;
        var t = _cmapSub;
        var segCount = U16(t + 6) / 2;
        var ends = t + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + segCount * 2 + 2;
        var deltas = starts + segCount * 2;
        var ranges = deltas + segCount * 2;
        int lo = 0, hi = segCount - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (U16(ends + mid * 2) < cp) lo = mid + 1;
            else hi = mid - 1;
        }
        if (lo >= segCount) return 0;
        var start = U16(starts + lo * 2);
        if (cp < start) return 0;
        var delta = I16(deltas + lo * 2);
        var rangeOffset = U16(ranges + lo * 2);
        // The delta wraps at 16 bits: code 65 with delta -29 gives glyph 36.
        if (rangeOffset == 0) return (cp + delta) & 0xFFFF;
        // The offset counts from the position of its own entry in the ranges array, not from the
        // start of the table.
        var at = ranges + lo * 2 + rangeOffset + (cp - start) * 2;
        if (at + 2 > _data.Length) return 0;
        var g = U16(at);
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }

    private int Format12(int cp)
    {
        var t = _cmapSub;
        // The group count is capped by what fits in the data, as 12-byte groups after a 16-byte
        // header.
        var groups = (int)Math.Min(U32(t + 12), (uint)((_data.Length - t - 16) / 12));
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var g = t + 16 + mid * 12;
            var startChar = U32(g);
            var endChar = U32(g + 4);
            if ((uint)cp < startChar) hi = mid - 1;
            else if ((uint)cp > endChar) lo = mid + 1;
            else return (int)(U32(g + 8) + ((uint)cp - startChar));
        }
        return 0;
    }

    private (int Offset, int Format) PickCmap(int cmap)
    {
        var count = U16(cmap + 2);
        int best = -1, bestFormat = 0, bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            var platform = U16(rec);
            var encoding = U16(rec + 2);
            var sub = cmap + (int)U32(rec + 4);
            if (sub + 4 > _data.Length) continue;
            var format = U16(sub);
            // Format 12 ranks above format 4 because it also reaches characters beyond 0xFFFF.
            // Rank 0 is never taken, and on a tie the first record stays.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            if (rank <= bestRank) continue;
            (best, bestFormat, bestRank) = (sub, format, rank);
        }
        return (best, bestFormat);
    }

    /// <summary>
    /// Expects the table directory at the start of data and returns an offset into that same array,
    /// or -1 when the table is absent or its offset lies outside.
    /// </summary>
    internal static int FindTable(byte[] data, string tag)
    {
        if (data.Length < 12) return -1;
        var numTables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        for (var i = 0; i < numTables; i++)
        {
            var rec = 12 + i * 16;
            if (rec + 16 > data.Length) return -1;
            if (data[rec] == tag[0] && data[rec + 1] == tag[1] && data[rec + 2] == tag[2] && data[rec + 3] == tag[3])
            {
                var off = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8));
                return off >= 0 && off < data.Length ? off : -1;
            }
        }
        return -1;
    }

    /// <summary>
    /// Reads past the end give 0 instead of throwing, so a cut-off table reads as zeros; the
    /// constructor's checks and the "glyph 0 is missing" rule build on that.
    /// </summary>
    private int U16(int at) => at + 2 <= _data.Length ? BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at)) : 0;
    private short I16(int at) => at + 2 <= _data.Length ? BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at)) : (short)0;
    private uint U32(int at) => at + 4 <= _data.Length ? BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at)) : 0u;
}
