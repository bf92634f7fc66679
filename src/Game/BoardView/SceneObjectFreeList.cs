using System.Numerics;
using Engine;

namespace Game.BoardView;

/// <summary>
/// Recycled objects of one template: they stay active, shrunk to scale zero, and are reused from the end of the
/// list, so a board makes new objects only when it holds more than any earlier game of the window.
/// </summary>
public sealed class SceneObjectFreeList
{
    private readonly List<SceneObject> _free = new();

    public int Count => _free.Count;

    /// <summary>The last recycled object, or a new instance of <paramref name="template"/>; null without either.</summary>
    public SceneObject? Take(ObjectTemplate? template, Transform? parent)
    {
        SceneObject? obj;
        if (_free.Count > 0)
        {
            obj = _free[^1];
            _free.RemoveAt(_free.Count - 1);
        }
        else
        {
            if (template is null) return null;
            obj = EngineObject.Instantiate(template, parent);
        }

        obj.Transform.LocalScale = Vector3.One;
        return obj;
    }

    public void Recycle(SceneObject obj)
    {
        _free.Add(obj);
        obj.Transform.LocalScale = Vector3.Zero;
    }
}
