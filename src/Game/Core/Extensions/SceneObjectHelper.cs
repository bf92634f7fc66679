/*
 * Gets or adds a component, and gathers components of one type from a scene object's subtree. The
 * search appends to a list the caller owns and never clears it, so earlier entries stay.
 */
using Engine;

namespace Game.Core.Extensions;

public static class SceneObjectHelper
{
    public static T AddComponentSafe<T>(this SceneObject obj) where T : Component, new() =>
        obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>Depth first, children in order; the filters see the component, or null where an object lacks one.</summary>
    public static void GetComponentsInChildrenByRecursion<T>(this SceneObject obj, List<T> saveList, bool includeSelf,
        Func<T?, bool>? addToListCheckFunc = null, Func<T?, bool>? goOnRecursionCheckFunc = null) where T : class
    {
        // Adding and descending are decided separately: a component the first filter rejects can
        // still have its children searched, while a false from goOnRecursionCheckFunc skips the
        // whole subtree.
        if (includeSelf)
        {
            var own = obj.GetComponent<T>();
            if (own is not null && (addToListCheckFunc is null || addToListCheckFunc(own))) saveList.Add(own);
            if (goOnRecursionCheckFunc is not null && !goOnRecursionCheckFunc(own)) return;
            for (var i = 0; i < obj.Transform.ChildCount; i++)
                GetComponentsInChildrenByRecursion(obj.Transform.GetChild(i).SceneObject, saveList, true, addToListCheckFunc, goOnRecursionCheckFunc);
            return;
        }
        // Without includeSelf the root is neither added nor tested. Each child is handled here,
        // then passed down as an excluded root so that it isn't added twice.
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i).SceneObject;
            var component = child.GetComponent<T>();
            if (component is not null && (addToListCheckFunc is null || addToListCheckFunc(component))) saveList.Add(component);
            if (goOnRecursionCheckFunc is null || goOnRecursionCheckFunc(component))
                GetComponentsInChildrenByRecursion(child, saveList, false, addToListCheckFunc, goOnRecursionCheckFunc);
        }
    }
}
