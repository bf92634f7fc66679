/*
 * Writing Value stores the number and its decimal digits as scrambled bytes. Reading decodes a
 * copy of the bytes, parses it and overwrites mValue, so a change to mValue alone is lost at the
 * next read.
 */
using System.Globalization;
using System.Text;

namespace Game.Core.Math;

/// <summary>An int kept beside a scrambled decimal text of itself; only the text is trusted when read.</summary>
public struct EncryptInt
{
    private const byte Mask = 0x5A;

    public int mValue;
    public byte[]? verifyVal;

    public EncryptInt(int value)
    {
        mValue = 0;
        verifyVal = null;
        Value = value;
    }

    public int Value
    {
        get => GetValue();
        set
        {
            mValue = value;
            verifyVal = Encoding.ASCII.GetBytes(value.ToString(CultureInfo.InvariantCulture));
            Crypt();
        }
    }

    public static implicit operator EncryptInt(int value) => new(value);

    public int GetValue()
    {
        var bytes = GetDecryptBytes();
        // Missing bytes, as in a default instance, and text that does not parse both read as 0.
        mValue = int.TryParse(Encoding.ASCII.GetString(bytes), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v
            : 0;
        return mValue;
    }

    /// <summary>
    /// Scrambles in place and is its own inverse: a second call leaves plain digits, which GetValue
    /// would then decode wrongly.
    /// </summary>
    public readonly void Crypt()
    {
        if (verifyVal is null) return;
        Scramble(verifyVal);
    }

    public readonly byte[] GetDecryptBytes()
    {
        if (verifyVal is null) return [];
        // Copies of the struct share the array, so decoding must not touch it.
        var copy = (byte[])verifyVal.Clone();
        Scramble(copy);
        return copy;
    }

    private static void Scramble(byte[] bytes)
    {
        // At index 0, '7' (0x37) becomes 0x6D.
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)(bytes[i] ^ (i % 256) ^ Mask);
    }

    public override int GetHashCode() => GetValue();

    public static EncryptInt operator +(EncryptInt a, int b) => new(unchecked(a.GetValue() + b));
    public static EncryptInt operator -(EncryptInt a, int b) => new(unchecked(a.GetValue() - b));
}
