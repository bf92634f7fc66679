/*
 * Switches a scene object's active state, and logs a warning and does nothing when
 * EngineObject.Exists turns the object down.
 */
using Engine;
using Engine.Diagnostics;

namespace Game.Core.Extensions;

public static class SceneObjectExtension
{
    public static void SetActiveSafe(this SceneObject? obj, bool active)
    {
        if (!EngineObject.Exists(obj))
        {
            EngineLog.Warning("[SetActiveSafe] error, gameobject is null");
            return;
        }
        obj!.SetActive(active);
    }
}
