/*
 * Collects textures, modules, frames, sprites, actions and transforms in public lists and turns
 * them into bytes when Build is called. AddFrame and AddAction keep the counts in step with the
 * sprite and sequence lists; tests may also edit any list or offset directly, and nothing is
 * validated, so broken files can be written on purpose. Build walks the sections in a fixed order
 * through the small U8 to Str helpers, which all append to one memory stream.
 */
using System.Text;

namespace Game.Tests.UI.Clip;

/// <summary>
/// Writes clip-animation bytes for tests (big-endian, sections in file order). Frame and action offsets follow from
/// the counts unless set; extra fields are written as the format sizes them.
/// </summary>
public sealed class ClipBinWriter
{
    public readonly List<(string Name, string[] Skins)> Textures = [("tex0", [])];
    public readonly List<(byte Texture, short X, short Y, short W, short H)> Modules = [];
    /// <summary>
    /// Sizes a block the decoder reads past: -1 writes the field alone, 0 adds one short, and a
    /// positive n adds n bytes and n + 1 shorts.
    /// </summary>
    public short A = -1;
    public short B;
    public readonly List<byte> FrameSpriteCounts = [];
    /// <summary>
    /// When set, it replaces the derived table and needs one entry more than there are frames, the
    /// last being the end of the final range.
    /// </summary>
    public ushort[]? FrameOffsets;
    public readonly List<(byte Flip, ushort Module, short X, short Y, short Transform)> Sprites = [];
    public readonly List<byte> ActionSequenceCounts = [];
    public ushort[]? ActionOffsets;
    public readonly List<(byte Duration, ushort Frame, short F, short G)> Sequences = [];
    public short MechCount;
    public readonly List<(short Rotation, int ScaleX100, int ScaleY100, uint Argb)> Transforms = [];

    private readonly MemoryStream _out = new();

    /// <summary>One frame per sprite list; sprites are appended in order.</summary>
    public int AddFrame(params (byte Flip, ushort Module, short X, short Y, short Transform)[] sprites)
    {
        // The count is stored in one byte, so a frame can describe at most 255 sprites.
        FrameSpriteCounts.Add((byte)sprites.Length);
        Sprites.AddRange(sprites);
        return FrameSpriteCounts.Count - 1;
    }

    /// <summary>An action whose sequences show the given frames for the given durations.</summary>
    public int AddAction(params (byte Duration, ushort Frame)[] sequences)
    {
        ActionSequenceCounts.Add((byte)sequences.Length);
        foreach (var (d, f) in sequences) Sequences.Add((d, f, 0, 0));
        return ActionSequenceCounts.Count - 1;
    }

    public byte[] Build()
    {
        // Empties the stream first, so the same writer can be changed and built again without the
        // earlier bytes in front.
        _out.SetLength(0);
        U8(0);
        U8((byte)Textures.Count);
        foreach (var (name, skins) in Textures)
        {
            Str(name);
            U8((byte)skins.Length);
            foreach (var s in skins) Str(s);
        }
        U16(Modules.Count);
        foreach (var m in Modules)
        {
            U8(m.Texture);
            I16(m.X); I16(m.Y); I16(m.W); I16(m.H);
        }
        I16(A);
        if (A > 0) for (var i = 0; i < A; i++) U8(7);
        if (A >= 0) for (var i = 0; i < A + 1; i++) I16(-3);
        I16(B);
        for (var i = 0; i < B; i++) I32(123456);
        var f = FrameSpriteCounts.Count;
        U16(f);
        for (var i = 0; i < 2 * f; i++) U8(0);
        foreach (var c in FrameSpriteCounts) U8(c);
        WriteOffsets(FrameOffsets, FrameSpriteCounts);
        U16(Sprites.Count);
        foreach (var s in Sprites)
        {
            // Each sprite takes 15 bytes. The transform index is the third of the last four
            // shorts; the nines around it are filler, so reading the wrong one yields 9 instead of
            // the index.
            U8(s.Flip); U16(s.Module); I16(s.X); I16(s.Y);
            I16(9); I16(9); I16(s.Transform); I16(9);
        }
        var a = ActionSequenceCounts.Count;
        U16(a);
        for (var i = 0; i < a; i++) U8(0);
        foreach (var c in ActionSequenceCounts) U8(c);
        WriteOffsets(ActionOffsets, ActionSequenceCounts);
        U16(Sequences.Count);
        foreach (var q in Sequences)
        {
            // A sequence has 21 fixed bytes, followed by 4 * F + 10 * G bytes of extras. F and G
            // each stand directly before the shorts they size, so a reader has to take them in
            // this order.
            for (var i = 0; i < 4; i++) I16(1);
            U8(q.Duration);
            U16(q.Frame);
            for (var i = 0; i < 3; i++) I16(2);
            I16(q.F);
            for (var i = 0; i < 2 * q.F; i++) I16(3);
            I16(q.G);
            for (var i = 0; i < 5 * q.G; i++) I16(4);
        }
        U16(0);
        U16(0);
        I16(MechCount);
        // A negative count is still written above, but the loop then adds no records.
        for (var i = 0; i < 5 * MechCount; i++) U8(1);
        I16((short)Transforms.Count);
        foreach (var t in Transforms)
        {
            I16(t.Rotation);
            I32(t.ScaleX100);
            I32(t.ScaleY100);
            U32(t.Argb);
        }
        return _out.ToArray();
    }

    /// <summary>
    /// Writes running start positions plus a closing total: counts of 2, 1 and 1 give 0, 2, 3, 4. A
    /// given table goes out unchanged, even if it contradicts the counts.
    /// </summary>
    private void WriteOffsets(ushort[]? given, List<byte> counts)
    {
        if (given != null)
        {
            foreach (var o in given) U16(o);
            return;
        }
        var at = 0;
        foreach (var c in counts)
        {
            U16(at);
            at += c;
        }
        U16(at);
    }

    private void U8(byte v) => _out.WriteByte(v);
    /// <summary>
    /// Only the low 16 bits are kept, so a negative short passed on by I16 comes out in two's
    /// complement: -1 becomes FF FF.
    /// </summary>
    private void U16(int v) { U8((byte)(v >> 8)); U8((byte)v); }
    private void I16(short v) => U16(v);
    private void I32(int v) => U32((uint)v);
    private void U32(uint v) { U8((byte)(v >> 24)); U8((byte)(v >> 16)); U8((byte)(v >> 8)); U8((byte)v); }

    private void Str(string s)
    {
        var bytes = Encoding.UTF8.GetBytes(s);
        // The prefix counts UTF-8 bytes, not characters, and no terminator follows the text.
        I16((short)bytes.Length);
        _out.Write(bytes);
    }
}
