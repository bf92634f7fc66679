using System.Numerics;
using Engine;
using Engine.UI.Lists;

namespace Game.Travel;

/// <summary>One stage cell of the travel map. Still to be built: a bare cell of the map's row size.</summary>
public class ItemEventSAComponent : RecyclingListCell
{
    public const string NAME = "ItemEventSAComponent";
    public static readonly Vector2 Size = new(720f, 255f);

    public int _index;

    /// <summary>Shows level <paramref name="index"/>; <paramref name="delay"/> is the wait before a won chest opens.</summary>
    public virtual void SetData(int index, float delay) => _index = index;

    /// <summary>Stops the cell's routines before the list reuses it.</summary>
    public virtual void WillRecycle()
    {
    }

    /// <summary>The cell template, hidden, under <paramref name="parent"/>.</summary>
    public static ItemEventSAComponent BuildTemplate(Transform? parent = null)
    {
        var obj = SceneObject.CreateUI(NAME, parent);
        obj.RectTransform!.SizeDelta = Size;
        obj.SetActive(false);
        return obj.AddComponent<ItemEventSAComponent>();
    }
}
