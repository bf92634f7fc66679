/*
 * Carries one name as metadata on the declaration it marks.
 */
namespace Game.Core.Extensions;

/// <summary>Inspector data only.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class SceneServiceFilterAttribute(string name) : Attribute
{
    public string Name = name;
}
