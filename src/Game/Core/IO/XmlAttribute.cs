namespace Game.Core.IO;

/// <summary>One attribute found by the scanner; the value is not copied out, readers cut it from the text.</summary>
public struct XmlAttribute
{
    public string? Name;
    public int NameHash;
    public int ValueStart;
    public int ValueLength;
}
