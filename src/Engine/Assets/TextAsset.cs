using System.Text;

namespace Engine.Assets;

/// <summary>A content file read whole: its bytes and, decoded on first use, its text (UTF-8 unless a byte-order mark says otherwise).</summary>
public sealed class TextAsset
{
    private readonly byte[] _bytes;
    private string? _text;

    public TextAsset(byte[] bytes, string name = "")
    {
        ArgumentNullException.ThrowIfNull(bytes);
        _bytes = bytes;
        Name = name;
    }

    public TextAsset(string text, string name = "")
    {
        ArgumentNullException.ThrowIfNull(text);
        _text = text;
        _bytes = new UTF8Encoding(false).GetBytes(text);
        Name = name;
    }

    /// <summary>The file name without folder or extension.</summary>
    public string Name { get; }

    /// <summary>The raw file; read-only because the asset is shared through the cache.</summary>
    public ReadOnlyMemory<byte> Bytes => _bytes;

    public string Text => _text ??= Decode(_bytes);

    public override string ToString() => Text;

    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes, writable: false), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
