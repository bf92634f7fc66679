using Engine;

namespace Game.Core.Extensions;

/// <summary>Shows a list of other objects whenever it is enabled.</summary>
public sealed class SceneObjectVisibleLink : Component
{
    public List<SceneObject> mLinkedObjectList_ = [];

    protected override void OnEnable()
    {
        foreach (var obj in mLinkedObjectList_)
            if (Exists(obj)) obj.SetActive(true);
    }

    /// <summary>For editor bindings; despite its name it hides the linked objects.</summary>
    public void On()
    {
        foreach (var obj in mLinkedObjectList_)
            if (Exists(obj)) obj.SetActive(false);
    }
}
