using Engine;
using Game.Core.Singletons;

namespace Game.Core.Assets;

/// <summary>Scene objects by sign name.</summary>
public sealed class GameSignObjectsManager : Singleton<GameSignObjectsManager>
{
    private readonly Dictionary<string, SceneObject> mSignedObjects_ = new(StringComparer.Ordinal);

    public int SignSceneObjectCount => mSignedObjects_.Count;

    public bool SignSceneObject(string signName, SceneObject obj, bool allowOverwrite)
    {
        if (signName is null) return false;
        if (!allowOverwrite && mSignedObjects_.ContainsKey(signName)) return false;
        mSignedObjects_[signName] = obj;
        // Fog pieces start hidden until something lifts them.
        if (signName.Contains("Fog_", StringComparison.Ordinal)) obj?.SetActive(false);
        return true;
    }

    public SceneObject? GetSignedObject(string signName) =>
        signName is not null && mSignedObjects_.TryGetValue(signName, out var obj) ? obj : null;

    public void UnsignSceneObject(string signName)
    {
        if (signName is not null) mSignedObjects_.Remove(signName);
    }
}
