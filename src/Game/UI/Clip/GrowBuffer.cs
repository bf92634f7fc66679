namespace Game.UI.Clip;

/// <summary>An array that only grows; handed to a mesh whole, so entries past the used ones keep older contents.</summary>
internal sealed class GrowBuffer<T>
{
    public GrowBuffer(int capacity) => Array = new T[capacity];

    public T[] Array { get; private set; }

    /// <summary>At least <paramref name="size"/> entries; grows by doubling when short.</summary>
    public void EnsureSize(int size)
    {
        if (Array.Length >= size) return;
        var grown = new T[Math.Max(size, Array.Length * 2)];
        System.Array.Copy(Array, grown, Array.Length);
        Array = grown;
    }

    /// <summary>Exactly <paramref name="size"/> entries when short (the material list's size is the submesh count).</summary>
    public void EnsureExactSize(int size)
    {
        if (Array.Length >= size) return;
        var grown = new T[size];
        System.Array.Copy(Array, grown, Array.Length);
        Array = grown;
    }

    public void Clear() => System.Array.Clear(Array);
}
