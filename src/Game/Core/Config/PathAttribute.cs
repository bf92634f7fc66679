namespace Game.Core.Config;

/// <summary>Names the configuration table that holds rows of the annotated type.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PathAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
