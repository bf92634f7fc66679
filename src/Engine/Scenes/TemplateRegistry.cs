/*
 * Keeps object templates in a dictionary under case-sensitive paths; registration fills it and
 * lookups read it.
 */
using Engine.Diagnostics;

namespace Engine;

/// <summary>Per-host store behind <see cref="Templates"/>, so hosts in tests never share templates.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, ObjectTemplate> _byPath = new(StringComparer.Ordinal);

    public ObjectTemplate Register(string path, Func<SceneObject> factory)
    {
        ArgumentNullException.ThrowIfNull(path);
        var template = new ObjectTemplate(path, factory);
        // Replaces an earlier entry at this path; callers already holding the old template keep
        // that object.
        _byPath[path] = template;
        return template;
    }

    public ObjectTemplate? Get(string path)
    {
        // TryGetValue throws on a null key, so null is tested first and ends in the logged error.
        if (path != null && _byPath.TryGetValue(path, out var t)) return t;
        EngineLog.Error($"No template is registered at '{path}'.");
        return null;
    }

    public bool Contains(string path) => path != null && _byPath.ContainsKey(path);
}
