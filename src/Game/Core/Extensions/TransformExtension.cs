/*
 * Finds ancestors or descendants of a node by exact, case-sensitive name, and destroys its
 * children, optionally filtered. A null node is accepted throughout and gives null, an empty array
 * or no action. The single lookups stop at the first match, while the array form of
 * GetChildrenByName collects matches through the list form, which calls itself for each child.
 */
using Engine;

namespace Game.Core.Extensions;

/// <summary>Parents and children of a scene node by name; clearing children.</summary>
public static class TransformExtension
{
    public static Transform? GetParentByName(this Transform? trans, string name, bool recursion)
    {
        // Starts at the parent, so trans itself is never a match.
        for (var p = trans?.Parent; p is not null; p = p.Parent)
        {
            if (p.SceneObject.Name == name) return p;
            if (!recursion) return null;
        }
        return null;
    }

    /// <summary>Depth first in child order: each child, then its subtree, before the next child.</summary>
    public static Transform? GetChildByName(this Transform? trans, string name, bool recursion)
    {
        if (trans is null) return null;
        for (var i = 0; i < trans.ChildCount; i++)
        {
            var child = trans.GetChild(i);
            if (child.SceneObject.Name == name) return child;
            // Only the descent is skipped here; the remaining siblings are still checked.
            if (!recursion) continue;
            var found = child.GetChildByName(name, true);
            if (found is not null) return found;
        }
        return null;
    }

    public static Transform[] GetChildrenByName(this Transform? trans, string name, bool recursion)
    {
        if (trans is null) return [];
        var list = new List<Transform>();
        trans.GetChildrenByName(name, list, recursion);
        return [.. list];
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, each parent before its children. A match's
    /// own subtree is searched too, so nested nodes of the same name are also collected.
    /// </summary>
    public static void GetChildrenByName(this Transform? trans, string name, List<Transform> list, bool recursion)
    {
        if (trans is null) return;
        for (var i = 0; i < trans.ChildCount; i++)
        {
            var child = trans.GetChild(i);
            if (child.SceneObject.Name == name) list.Add(child);
            if (recursion) child.GetChildrenByName(name, list, true);
        }
    }

    /// <summary>Last child first; 0 delay destroys at the end of the frame.</summary>
    public static void DestoryAllChildren(this Transform? trans, float delayDestoryTime = 0f, Func<Transform, bool>? checkAction = null)
    {
        if (trans is null) return;
        for (var i = trans.ChildCount - 1; i >= 0; i--)
        {
            var child = trans.GetChild(i);
            if (checkAction is null || checkAction(child)) EngineObject.Destroy(child.SceneObject, delayDestoryTime);
        }
    }

    public static void DestoryAllChildrenDestroyImmediate(this Transform? trans, Func<Transform, bool>? checkAction = null)
    {
        if (trans is null) return;
        // An immediate destroy shrinks the child list inside the loop. Counting down keeps the
        // indices still to visit valid; counting up would skip the sibling that moves into the
        // freed slot.
        for (var i = trans.ChildCount - 1; i >= 0; i--)
        {
            var child = trans.GetChild(i);
            if (checkAction is null || checkAction(child)) EngineObject.DestroyImmediate(child.SceneObject);
        }
    }
}
