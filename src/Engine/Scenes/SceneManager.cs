namespace Engine;

/// <summary>Scene loading for game code, over the current host's <see cref="SceneService"/>.</summary>
public static class SceneManager
{
    private static SceneService Service => SceneService.Require();

    public static Scene ActiveScene => Service.ActiveScene;
    public static int SceneCount => Service.SceneCount;

    public static Scene GetSceneAt(int index) => Service.GetSceneAt(index);

    public static void RegisterBuilder(string name, Action<Scene> builder) => Service.RegisterBuilder(name, builder);

    public static Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Service.LoadScene(name, mode);

    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Service.LoadSceneAsync(name, mode);

    public static bool UnloadScene(string name) => Service.UnloadScene(name);

    public static bool SetActiveScene(Scene scene) => Service.SetActiveScene(scene);

    public static Scene? GetSceneByName(string name) => Service.GetSceneByName(name);

    /// <summary>Raised after a scene's builder has run.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => Service.SceneLoaded += value;
        remove
        {
            var s = SceneService.Current;
            if (s != null) s.SceneLoaded -= value;
        }
    }

    /// <summary>Raised when the active scene becomes another one (a single load, <see cref="SetActiveScene"/>, an unload): (previous, new).</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => Service.ActiveSceneChanged += value;
        remove
        {
            var s = SceneService.Current;
            if (s != null) s.ActiveSceneChanged -= value;
        }
    }
}
