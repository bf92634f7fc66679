using System.ComponentModel;
using System.Reflection;

namespace Game.Core.Extensions;

public static class EnumExtenstion
{
    /// <summary>The member's description annotation, else its name; null for a value with no declared name.</summary>
    public static string? GetDescription(this Enum value)
    {
        var name = Enum.GetName(value.GetType(), value);
        if (name is null) return null;
        var field = value.GetType().GetField(name, BindingFlags.Public | BindingFlags.Static);
        return field?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
    }
}
