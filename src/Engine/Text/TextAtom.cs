using Engine.Rendering;

namespace Engine.Text;

internal enum AtomKind : byte { Char, Sprite, Break }

/// <summary>One unit of a parsed text: a character, an inline sprite or a forced line break.</summary>
internal struct TextAtom
{
    public AtomKind Kind;
    public int Codepoint;
    public Sprite? Sprite;
    public Color Color;
    public float Advance;

    public readonly bool IsSpace => Kind == AtomKind.Char && (Codepoint == ' ' || Codepoint == '\t' || Codepoint == 0x3000);
    /// <summary>A line may break after this atom without a space (CJK text has none).</summary>
    public readonly bool BreaksAfter => IsSpace || Kind == AtomKind.Sprite ||
                                        (Kind == AtomKind.Char && FixedAdvanceMetrics.IsWide(Codepoint));
}
