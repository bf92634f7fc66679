namespace Game.Core.Config;

/// <summary>
/// The keys and alphabet that name and scramble packaged tables and level files. The game and the content
/// packer both read them from here, so packaged names always match what the loaders ask for.
/// </summary>
public static class ContentKeySettings
{
    public const string DefaultFileNameKey = "gray_pencil";
    public const string DefaultResourceTextKey = "bold.fitrunes.org";
    public const string DefaultFileNameAlphabet = "K7QX2MZRW4BHT9NCF5JVDL8YP3GS6EAU";

    private static string _fileNameKey = DefaultFileNameKey;
    private static string _resourceTextKey = DefaultResourceTextKey;
    private static string _fileNameAlphabet = DefaultFileNameAlphabet;

    /// <summary>Scrambles table and level names before they are written in the alphabet.</summary>
    public static string FileNameKey
    {
        get => _fileNameKey;
        set => _fileNameKey = IsAsciiKey(value) ? value : throw new ArgumentException("The file-name key must be printable ASCII.");
    }

    /// <summary>Scrambles the text of level files and packaged tables.</summary>
    public static string ResourceTextKey
    {
        get => _resourceTextKey;
        set => _resourceTextKey = IsAsciiKey(value) ? value : throw new ArgumentException("The resource key must be printable ASCII.");
    }

    /// <summary>32 distinct capital letters or digits; a symbol's position is its 5-bit value.</summary>
    public static string FileNameAlphabet
    {
        get => _fileNameAlphabet;
        set
        {
            if (!IsValidAlphabet(value))
                throw new ArgumentException("The file-name alphabet must be 32 distinct capital letters or digits.");
            _fileNameAlphabet = value;
        }
    }

    /// <summary>Non-empty printable ASCII: other units can scramble into the surrogate range and not survive UTF-8.</summary>
    public static bool IsAsciiKey(string? key)
    {
        if (string.IsNullOrEmpty(key)) return false;
        foreach (var c in key)
            if (c < 0x20 || c > 0x7E) return false;
        return true;
    }

    public static bool IsValidAlphabet(string? alphabet)
    {
        if (alphabet is null || alphabet.Length != 32) return false;
        for (var i = 0; i < alphabet.Length; i++)
        {
            var c = alphabet[i];
            if (!(c is >= 'A' and <= 'Z' || c is >= '0' and <= '9')) return false;
            if (alphabet.IndexOf(c, i + 1) >= 0) return false;
        }
        return true;
    }

    public static void ResetToDefaults()
    {
        _fileNameKey = DefaultFileNameKey;
        _resourceTextKey = DefaultResourceTextKey;
        _fileNameAlphabet = DefaultFileNameAlphabet;
    }
}
