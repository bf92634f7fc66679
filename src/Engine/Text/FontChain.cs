namespace Engine.Text;

/// <summary>
/// Fonts tried in order: each character is drawn from the first face that has it (a CJK face may lack Latin digits).
/// A character no face has uses the first face, which draws it as nothing.
/// </summary>
public sealed class FontChain
{
    private readonly FontFace[] _faces;
    private readonly Dictionary<int, int> _faceOf = [];

    public FontChain(IReadOnlyList<FontFace> faces)
    {
        _faces = faces.Count > 0 ? [.. faces] : [new FontFace("fixed", null, FixedAdvanceMetrics.Instance)];
    }

    /// <summary>A chain of one face with fixed-advance metrics (headless, and the window's last fallback).</summary>
    public static FontChain Fixed() => new([new FontFace("fixed", null, FixedAdvanceMetrics.Instance)]);

    public IReadOnlyList<FontFace> Faces => _faces;
    public FontFace Primary => _faces[0];

    /// <summary>Index of the face that draws <paramref name="codepoint"/>.</summary>
    public int FaceIndexFor(int codepoint)
    {
        if (_faceOf.TryGetValue(codepoint, out var i)) return i;
        i = 0;
        for (var k = 0; k < _faces.Length; k++)
        {
            if (!_faces[k].Metrics.HasGlyph(codepoint)) continue;
            i = k;
            break;
        }
        _faceOf[codepoint] = i;
        return i;
    }

    public bool AnyFaceHas(int codepoint)
    {
        foreach (var f in _faces)
            if (f.Metrics.HasGlyph(codepoint)) return true;
        return false;
    }
}
