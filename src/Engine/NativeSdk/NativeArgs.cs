/*
 * Unpacks boxed call arguments by exact runtime type, with no conversion between number types.
 * Text may be null, whereas the value readers reject null, and both failure helpers build an
 * ArgumentException naming the position.
 */
using System.Globalization;

namespace Engine.NativeSdk;

/// <summary>Reads the arguments of a native call by position; a missing or mistyped one throws, and the call answers its default.</summary>
internal static class NativeArgs
{
    /// <summary>
    /// A null inside the array is a valid answer; only an index past the end counts as missing.
    /// </summary>
    public static string? Str(object?[] a, int i) => i < a.Length ? a[i] switch
    {
        null => null,
        string s => s,
        var v => throw Bad(i, v),
    } : throw Missing(i);

    public static string StrOrEmpty(object?[] a, int i) => Str(a, i) ?? string.Empty;

    public static bool Bool(object?[] a, int i) => i < a.Length && a[i] is bool b ? b : throw Bad(i, a.Length > i ? a[i] : null);
    public static int Int(object?[] a, int i) => i < a.Length && a[i] is int v ? v : throw Bad(i, a.Length > i ? a[i] : null);
    /// <summary>
    /// A boxed int does not match long: for 5 passed as int at index 0 this throws "argument 0 is
    /// Int32".
    /// </summary>
    public static long Long(object?[] a, int i) => i < a.Length && a[i] is long v ? v : throw Bad(i, a.Length > i ? a[i] : null);
    public static float Float(object?[] a, int i) => i < a.Length && a[i] is float v ? v : throw Bad(i, a.Length > i ? a[i] : null);
    public static double Double(object?[] a, int i) => i < a.Length && a[i] is double v ? v : throw Bad(i, a.Length > i ? a[i] : null);

    public static string Invariant(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";

    /// <summary>
    /// A null value has no type to name, so it is reported as "missing" too.
    /// </summary>
    private static ArgumentException Bad(int i, object? v) => new($"argument {i} is {v?.GetType().Name ?? "missing"}");
    private static ArgumentException Missing(int i) => new($"argument {i} is missing");
}
