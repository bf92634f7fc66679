namespace Game.Core.Extensions;

/// <summary>A reversible XOR of a text with a key text.</summary>
public static class StringUtil
{
    /// <summary>A null or empty key, or an empty text, gives the text unchanged.</summary>
    public static string Encrypt(string from, string? secret)
    {
        if (string.IsNullOrEmpty(secret) || string.IsNullOrEmpty(from)) return from;
        return string.Create(from.Length, (from, secret), static (span, s) =>
        {
            for (var i = 0; i < span.Length; i++) span[i] = (char)(s.from[i] ^ s.secret[i % s.secret.Length]);
        });
    }
}
