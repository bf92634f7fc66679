/*
 * Maps sign names to scene objects so that other code can find an object without a direct
 * reference. SignSceneObject components add their object on Awake and remove the name when
 * destroyed.
 */
using Engine;
using Game.Core.Singletons;

namespace Game.Core.Assets;

/// <summary>Scene objects by sign name.</summary>
public sealed class GameSignObjectsManager : Singleton<GameSignObjectsManager>
{
    private readonly Dictionary<string, SceneObject> _signedObjects = new(StringComparer.Ordinal);

    public int SignSceneObjectCount => _signedObjects.Count;

    public bool SignSceneObject(string signName, SceneObject obj, bool allowOverwrite)
    {
        if (signName is null) return false;
        // Without allowOverwrite a taken name keeps its present object, and the refused one is not
        // hidden either, as the fog step comes later.
        if (!allowOverwrite && _signedObjects.ContainsKey(signName)) return false;
        _signedObjects[signName] = obj;
        // Fog pieces start hidden until something lifts them.
        if (signName.Contains("Fog_", StringComparison.Ordinal)) obj?.SetActive(false);
        return true;
    }

    public SceneObject? GetSignedObject(string signName) =>
        signName is not null && _signedObjects.TryGetValue(signName, out var obj) ? obj : null;

    public void UnsignSceneObject(string signName)
    {
        if (signName is not null) _signedObjects.Remove(signName);
    }
}
