using System.Globalization;
using System.Text;

namespace Game.Core.Extensions;

/// <summary>Shared scratch objects so hot code does not allocate, and the file-size text.</summary>
public static class GlobleUtil
{
    private static readonly StringBuilder sGlobleSB_ = new();
    private static readonly string[]? sLayerNames_ = null;
    private static readonly string[] _units = ["B", "K", "M", "G", "T", "P"];

    /// <summary>The one shared builder: main thread only, and never held across a call that may use it too.</summary>
    public static StringBuilder GetGlobleStringBuilder(bool clearStringBuilder)
    {
        if (clearStringBuilder) sGlobleSB_.Clear();
        return sGlobleSB_;
    }

    /// <summary>Layer names exist for editor tools only; at run time there are none.</summary>
    public static string[]? GetLayerNames() => sLayerNames_;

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
