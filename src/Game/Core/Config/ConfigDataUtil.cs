/*
 * Turns a logical table name into a resource path. The name is scrambled with a repeating key,
 * converted to UTF-8 and written five bits at a time as symbols of a 32-character alphabet.
 * Decoding runs the same steps backwards, so both directions need the same key and alphabet; a
 * mismatched key is not detected and simply gives other text.
 */
using System.Text;

namespace Game.Core.Config;

/// <summary>Resource paths of configuration tables and the file-name encoding they and the level files share.</summary>
public static class ConfigDataUtil
{
    /// <summary>
    /// The player's current strategy group id ("m1", "m3"); the strategy group manager points this at its
    /// <c>mGroupID</c>. Empty or null before a group is chosen.
    /// </summary>
    public static Func<string?> CurrentGroupId { get; set; } = static () => null;

    /// <summary>
    /// Only the name is encoded; folder parts stay readable. A prePath of "/a" with group "m1"
    /// gives "Config/a/m1/" followed by the encoded name.
    /// </summary>
    public static string GetFilePath(string name, string prePath, bool useGroup)
    {
        var folder = "Config" + prePath;
        if (useGroup) folder = folder + "/" + CurrentGroupId();
        // Joined like a path: an empty group id leaves "Config/" and no doubled separator.
        return (folder.EndsWith('/') ? folder : folder + "/") + EncodeToFileName(name);
    }

    public static string EncodeToFileName(string originalName) =>
        EncodeToFileName(originalName, ContentKeySettings.FileNameKey, ContentKeySettings.FileNameAlphabet);

    public static string EncodeToFileName(string originalName, string key, string alphabet)
    {
        var bytes = Encoding.UTF8.GetBytes(SimpleObfuscate(originalName, key));
        // Rounded up to whole symbols: 3 bytes are 24 bits and need 5.
        var sb = new StringBuilder((bytes.Length * 8 + 4) / 5);
        int buffer = 0, bits = 0;
        foreach (var b in bytes)
        {
            buffer = (buffer << 8) | b;
            bits += 8;
            while (bits >= 5)
            {
                bits -= 5;
                sb.Append(alphabet[(buffer >> bits) & 31]);
            }
            // Keeps just the unread bits, at most 4, so the buffer never exceeds 12 bits on the
            // next byte.
            buffer &= (1 << bits) - 1;
        }
        // Leftover bits are padded with zeros on the right: a lone byte 0xFF gives indices 31 and
        // 28.
        if (bits > 0) sb.Append(alphabet[(buffer << (5 - bits)) & 31]);
        return sb.ToString();
    }

    public static string DecodeFromFileName(string encodedName) =>
        DecodeFromFileName(encodedName, ContentKeySettings.FileNameKey, ContentKeySettings.FileNameAlphabet);

    public static string DecodeFromFileName(string encodedName, string key, string alphabet)
    {
        // Rounded down, which drops the padding: 2 symbols carry 10 bits but only 1 byte.
        var bytes = new byte[encodedName.Length * 5 / 8];
        int buffer = 0, bits = 0, count = 0;
        foreach (var c in encodedName)
        {
            // The match is case-sensitive, so a lower-case copy of an upper-case symbol is
            // rejected.
            var value = alphabet.IndexOf(c);
            if (value < 0) throw new ArgumentException("无效的Base32字符");
            buffer = (buffer << 5) | value;
            bits += 5;
            if (bits >= 8)
            {
                bits -= 8;
                bytes[count++] = (byte)(buffer >> bits);
                buffer &= (1 << bits) - 1;
            }
        }
        return SimpleDeobfuscate(Encoding.UTF8.GetString(bytes, 0, count), key);
    }

    public static string SimpleObfuscate(string input, string key)
    {
        return string.Create(input.Length, (input, key), static (span, s) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                int x = (ushort)(s.input[i] ^ s.key[i % s.key.Length]);
                // Shifting by position makes repeated characters differ. With i = 1 and x = 100
                // the result is 107 + 32 = 139. Decoding is exact while 7 * i + x stays below
                // 55295.
                span[i] = (char)(ushort)((7L * i + x) % 55295 + 32);
            }
        });
    }

    public static string SimpleDeobfuscate(string input, string key)
    {
        return string.Create(input.Length, (input, key), static (span, s) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                long y = s.input[i];
                var t = y >= 32 ? y - 32 - 7L * i : y + 55295 - 32 - 7L * i;
                // The remainder of a negative number is negative in C#, so 65536 is added before
                // the second modulo.
                var unit = (ushort)(((t % 65536) + 65536) % 65536);
                span[i] = (char)(ushort)(unit ^ s.key[i % s.key.Length]);
            }
        });
    }
}
