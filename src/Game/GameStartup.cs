using Engine;
using Engine.Assets;
using Engine.Hosting;
using Engine.UI;
using Game.BoardView;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Menus;
using Game.UI;
using Game.UI.Actions;
using Game.UI.Localization;
using Game.UI.Tutor;

namespace Game;

/// <summary>
/// What runs once when the game starts, for the program and for tests alike: sorting layers, window templates,
/// the window manager's start-up hook, the first scene, then the hooks that run right after it has loaded.
/// </summary>
public static class GameStartup
{
    public const string FirstScene = "Scene_PreLoad";
    public const string MatchGameScene = Menus.UI_TitlePage.MatchGameScene;
    public const string UICameraName = "UICamera";
    public const string PreloadCameraName = "PreloadCamera";

    public static readonly string[] SortingLayerNames = UILayers.SortingLayerNames;

    /// <summary>
    /// Starts the game on <paramref name="host"/>. Windows of a caller's own assembly must be registered first: the
    /// window register names them.
    /// </summary>
    public static Scene? Run(EngineHost host, string firstScene = FirstScene)
    {
        GameJson.AddToEngine();
        UiService.Ensure(host).SortingLayers.SetLayers(SortingLayerNames);
        RegisterWindowTemplates();
        LocalizerTextSeam.Install();
        UI_TutorLayerTemplate.Register();
        UI_TutorHandTemplate.Register();
        BlockViewTemplate.Register();
        TileShadowViewTemplate.Register();
        BlockMatchViewTemplate.Register();
        StepMahjongFlyEffectTemplate.Register();
        JourneyTargetEffectView.Register();
        TutorFingerTemplate.Register();
        ScoreEffectItemSAComponent.Register();
        ItemBoxComponent.Register();
        BoardEffectTemplates.Register();
        TravelCollectionEffect.Register();
        if (firstScene == FirstScene)
        {
            SceneManager.RegisterBuilder(FirstScene, BuildPreLoadScene);
            SceneManager.RegisterBuilder(MatchGameScene, BuildMatchGameScene);
        }
        UI_Manager.OnInitializeLoad();
        var scene = SceneManager.LoadScene(firstScene);
        if (firstScene == FirstScene) PlaceTitlePage();
        GameActionManager.InitWhenEngineStart();
        GameVariablesManager.RuntimeInitWhenEngineStart();
        GameProtoObjectsManager.InitWhenEngineStart();
        return scene;
    }

    /// <summary>The game's windows: every class marked <see cref="UIWindowAttribute"/> in this assembly, as the build listed them.</summary>
    public static void RegisterWindowTemplates() => WindowCatalog.Register(MarkedWindows.All);

    // The title page runs the start-up: when the registers could not open it (its scene row, layer or window row
    // missing), it is placed in the scene untracked, so a broken register costs the windows but not the start.
    private static void PlaceTitlePage()
    {
        if (EngineObject.FindObjectOfType<Menus.UI_TitlePage>(true) != null) return;
        Core.Log.ILog.Error("the pre-load scene opened no " + Menus.UI_TitlePage.NAME + "; it is placed in the scene without the window manager");
        var template = Resources.Load<ObjectTemplate>(WindowTemplate.PathOf(Menus.UI_TitlePage.NAME));
        if (template != null) EngineObject.Instantiate(template).Name = Menus.UI_TitlePage.NAME;
    }

    // The pre-load scene is its camera; the scene register opens the title page and its background in it.
    private static void BuildPreLoadScene(Scene scene) => UiCamera(PreloadCameraName);

    // Loaded beside the pre-load scene at the end of start-up, it outlives it: the windows from then on draw through
    // its camera.
    private static void BuildMatchGameScene(Scene scene) => UiCamera(UICameraName);

    private static void UiCamera(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Camera>();
        obj.AddComponent<UI_DefaultCameraRegister>();
    }
}
