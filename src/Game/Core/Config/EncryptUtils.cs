namespace Game.Core.Config;

/// <summary>Symmetric text scrambling of level files and scrambled tables: applying it twice gives the text back.</summary>
public static class EncryptUtils
{
    public static string Encrypt(string from, string? secret)
    {
        if (string.IsNullOrEmpty(secret) || string.IsNullOrEmpty(from)) return from;
        return string.Create(from.Length, (from, secret), static (span, s) =>
        {
            for (var i = 0; i < span.Length; i++)
                span[i] = (char)(s.from[i] ^ s.secret[i % s.secret.Length]);
        });
    }
}
