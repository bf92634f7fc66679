namespace Engine.Text;

/// <summary>One font of a chain: its file (null for the back end's built-in font) and its metrics.</summary>
public sealed class FontFace
{
    public FontFace(string name, string? path, IFontMetrics metrics)
    {
        Name = name;
        Path = path;
        Metrics = metrics;
    }

    public string Name { get; }
    public string? Path { get; }
    public IFontMetrics Metrics { get; }
    public bool IsBuiltIn => Path == null;

    public override string ToString() => Path ?? Name;
}
