/*
 * Stores the name of a source field and a hide flag for the annotated member; the one-argument
 * constructor passes false for the flag. The class evaluates no condition itself.
 */
namespace Game.Core.Extensions;

/// <summary>Inspector data only.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ConditionalHideAttribute : Attribute
{
    public string ConditionalSourceField = "";
    public bool HideInInspector;

    public ConditionalHideAttribute(string conditionalSourceField) : this(conditionalSourceField, false) { }

    public ConditionalHideAttribute(string conditionalSourceField, bool hideInInspector)
    {
        ConditionalSourceField = conditionalSourceField;
        HideInInspector = hideInInspector;
    }
}
