/*
 * Stores a name, a once flag and a counter starting at zero for the annotated member.
 */
namespace Game.Core.Extensions;

/// <summary>Inspector data only.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class GetPropertyAttribute(string name, bool once) : Attribute
{
    public string Name { get; } = name;
    public bool GetOnce = once;
    public int GetCount;
}
