using System.Globalization;
using System.Text;

namespace Game.Core.Extensions;

/// <summary>Shared scratch objects so hot code does not allocate, and the file-size text.</summary>
public static class GlobleUtil
{
    private static readonly StringBuilder _globleSB = new();
    private static readonly string[]? _layerNames = null;
    private static readonly string[] _units = ["B", "K", "M", "G", "T", "P"];

    /// <summary>The one shared builder: main thread only, and never held across a call that may use it too.</summary>
    public static StringBuilder GetGlobleStringBuilder(bool clearStringBuilder)
    {
        if (clearStringBuilder) _globleSB.Clear();
        return _globleSB;
    }

    /// <summary>
    /// A reusable result buffer per element type (the engine has no physics, so there are no ray-cast or collider
    /// queries yet; their buffers will be these). A size of 0 or less returns what is held (null before the first);
    /// a held buffer at least as long is returned unless <paramref name="forceNew"/>; otherwise a new one of exactly
    /// <paramref name="newSize"/> replaces it.
    /// </summary>
    public static T[]? GetGlobleResultArray<T>(int newSize, bool forceNew) => ResultBuffer<T>.Get(newSize, forceNew);

    private static class ResultBuffer<T>
    {
        private static T[]? _buffer;

        public static T[]? Get(int newSize, bool forceNew)
        {
            if (newSize <= 0) return _buffer;
            if (!forceNew && _buffer is not null && _buffer.Length >= newSize) return _buffer;
            return _buffer = new T[newSize];
        }
    }

    /// <summary>Layer names exist for editor tools only; at run time there are none.</summary>
    public static string[]? GetLayerNames() => _layerNames;

    public static void RefreshLayerNames() { }

    /// <summary>The unit is chosen before rounding, so 1023.6 K reads "1024K". Past P the number simply grows.</summary>
    public static string FormatFileSize(double size)
    {
        var i = 0;
        while (size >= 1024 && i < _units.Length - 1)
        {
            size /= 1024;
            i++;
        }
        size = System.Math.Round(size, MidpointRounding.ToEven);
        return size.ToString(CultureInfo.CurrentCulture) + _units[i];
    }
}
