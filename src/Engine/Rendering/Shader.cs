namespace Engine.Rendering;

/// <summary>Shader property names as ints, so per-frame code looks them up once and sets values by id.</summary>
public static class Shader
{
    private static readonly Dictionary<string, int> sIds = new(StringComparer.Ordinal);
    private static readonly Lock sLock = new();

    /// <summary>The same id for the same name for the whole process; different names never share one.</summary>
    public static int PropertyToID(string? name)
    {
        name ??= string.Empty;
        lock (sLock)
        {
            if (!sIds.TryGetValue(name, out var id))
            {
                id = sIds.Count + 1;
                sIds.Add(name, id);
            }
            return id;
        }
    }
}
