using Engine;
using Engine.Diagnostics;

namespace Game.Desktop;

/// <summary>
/// Stands in for the title page until it exists: registers "Scene_PreLoad" with one object that carries the
/// placeholder page, and loads it. Delete this and <see cref="PlaceholderTitlePage"/> when the real scene arrives.
/// </summary>
public static class PlaceholderPreLoad
{
    public const string SceneName = "Scene_PreLoad";

    public static void Show()
    {
        SceneManager.RegisterBuilder(SceneName, _ => new SceneObject("PlaceholderTitlePage").AddComponent<PlaceholderTitlePage>());
        if (SceneManager.LoadScene(SceneName) != null) EngineLog.Info($"{SceneName}: showing the placeholder title page.");
    }
}
