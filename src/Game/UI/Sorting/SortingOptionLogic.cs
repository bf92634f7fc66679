using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Sorting;

/// <summary>The shared work of the sorting options: find the owning window's canvas and copy its sorting onto a target.</summary>
internal static class SortingOptionLogic
{
    public static Canvas? SourceCanvas(Component owner, Canvas? source, bool findWindowCanvas)
    {
        if (!findWindowCanvas) return source;
        var window = owner.SceneObject.GetComponentInParent<UI_Window>();
        return window != null ? window.SceneObject.GetComponent<Canvas>() : source;
    }

    /// <summary>Lets the next window open above <paramref name="newOrder"/>.</summary>
    public static void Sync(int newOrder, bool sync)
    {
        if (sync) UI_Manager.Instance?.ResetWindowsSortingOder(newOrder + 1);
    }

    public static void Apply(Renderer? target, Canvas? source, int change, bool sync)
    {
        if (target == null || source == null) return;
        target.SortingLayerName = source.SortingLayerName;
        target.SortingOrder = source.SortingOrder + change;
        Sync(target.SortingOrder, sync);
    }

    /// <summary>Waits <paramref name="frames"/> frames (none for 0 or less), then runs <paramref name="logic"/>.</summary>
    public static IEnumerator AfterFrames(int frames, Action logic)
    {
        for (var i = 0; i < frames; i++) yield return null;
        logic();
    }
}
