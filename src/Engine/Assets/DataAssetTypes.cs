namespace Engine.Assets;

/// <summary>
/// Derived types that may appear in lists of a base type in designer data assets, named by the "$type" member of
/// each item. The game registers its types here when it does not want attributes on them; types named with
/// [JsonDerivedType] on the base class work too, and both can be mixed (attributes win on a clash).
/// </summary>
public static class DataAssetTypes
{
    public const string Discriminator = "$type";

    private static readonly object _gate = new();
    private static readonly Dictionary<Type, List<(string Name, Type Derived)>> _byBase = [];

    /// <summary>Items whose "$type" is <paramref name="name"/> become <typeparamref name="TDerived"/> where a
    /// <typeparamref name="TBase"/> is declared. A second registration of the same name or type replaces the first.</summary>
    public static void Register<TBase, TDerived>(string name) where TDerived : TBase
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (typeof(TBase) == typeof(TDerived)) throw new ArgumentException("A type cannot be registered as derived from itself.");
        lock (_gate)
        {
            if (!_byBase.TryGetValue(typeof(TBase), out var list)) _byBase[typeof(TBase)] = list = [];
            list.RemoveAll(e => e.Name == name || e.Derived == typeof(TDerived));
            list.Add((name, typeof(TDerived)));
        }
        DataAssetJson.Invalidate();
    }

    public static bool Unregister<TBase>(string name)
    {
        bool removed;
        lock (_gate) removed = _byBase.TryGetValue(typeof(TBase), out var list) && list.RemoveAll(e => e.Name == name) > 0;
        if (removed) DataAssetJson.Invalidate();
        return removed;
    }

    internal static (string Name, Type Derived)[] For(Type baseType)
    {
        lock (_gate) return _byBase.TryGetValue(baseType, out var list) ? list.ToArray() : [];
    }
}
