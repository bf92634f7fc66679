/*
 * Gives access to one component of type T that survives scene loads. Instance searches the loaded
 * scenes when it holds no living component, creates one if the search fails, and keeps the result
 * for later calls.
 */
using Engine;

namespace Game.Core.Singletons;

/// <summary>Scene-component singleton that adopts an active instance already in the loaded scenes, else makes one.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            // Exists also catches a component that was destroyed while the static field still
            // refers to it.
            if (!Exists(_instance))
            {
                _instance = FindInLoadedScenes() ?? new SceneObject(typeof(T).Name).AddComponent<T>();
                DontDestroyOnLoad(_instance.SceneObject);
            }
            return _instance!;
        }
    }

    private static T? FindInLoadedScenes()
    {
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            for (var r = 0; r < scene.RootCount; r++)
            {
                var found = scene.GetRoot(r).GetComponentInChildren<T>(false);
                // The first match in scene and root order wins; a disabled one is passed over.
                if (found is not null && found.IsActiveAndEnabled) return found;
            }
        }
        return null;
    }
}
