namespace Game.Core.Extensions;

/// <summary>Marks a field that an editor shows as a sorting-layer picker; nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SortingLayerAttribute : Attribute;
