namespace Engine.Rendering;

/// <summary>Shader property names as ints, so per-frame code looks them up once and sets values by id.</summary>
public static class Shader
{
    private static readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);
    private static readonly Lock _lock = new();

    /// <summary>The same id for the same name for the whole process; different names never share one.</summary>
    public static int PropertyToID(string? name)
    {
        name ??= string.Empty;
        lock (_lock)
        {
            if (!_ids.TryGetValue(name, out var id))
            {
                id = _ids.Count + 1;
                _ids.Add(name, id);
            }
            return id;
        }
    }
}
