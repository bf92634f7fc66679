using Engine;
using Engine.Hosting;
using Game.Desktop;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>Starts the game's window framework on a test host as the program does, in a scene with a UI camera.</summary>
internal static class UiStart
{
    public const string SceneName = "Scene_UiTest";

    public static UI_Manager Run(HeadlessHost host, string scene = SceneName)
    {
        UI_Manager.ResetStaticsForTests();
        DesktopLaunch.RegisterWindows();
        if (scene != GameStartup.FirstScene)
        {
            SceneManager.RegisterBuilder(scene, _ =>
            {
                var camera = new SceneObject(GameStartup.UICameraName);
                camera.AddComponent<Camera>();
                camera.AddComponent<UI_DefaultCameraRegister>();
            });
        }
        GameStartup.Run(host, scene);
        return UI_Manager.Instance!;
    }

    /// <summary>An owner object for refresh listeners that belong to a test.</summary>
    public static SceneObject Owner(string name = "test owner") => new(name);
}
