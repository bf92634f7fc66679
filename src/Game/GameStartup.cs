using Engine;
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
    public const string UICameraName = "UICamera";

    public static readonly string[] SortingLayerNames = ["Default", "UI", "UI_PopUp", "UI_TopMost"];

    /// <summary>
    /// Starts the game on <paramref name="host"/>. Templates a caller adds (the program's placeholder windows)
    /// must be registered first: the window register names them.
    /// </summary>
    public static Scene? Run(EngineHost host, string firstScene = FirstScene)
    {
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
        if (firstScene == FirstScene) SceneManager.RegisterBuilder(FirstScene, BuildPreLoadScene);
        UI_Manager.OnInitializeLoad();
        var scene = SceneManager.LoadScene(firstScene);
        GameActionManager.InitWhenEngineStart();
        GameVariablesManager.RuntimeInitWhenEngineStart();
        GameProtoObjectsManager.InitWhenEngineStart();
        return scene;
    }

    public static void RegisterWindowTemplates()
    {
        WindowTemplate.Register<UI_GamePlay>(UI_GamePlay.BuildTemplate);
        WindowTemplate.Register<UI_InGameHint>(UI_InGameHint.BuildTemplate);
        WindowTemplate.Register<UI_GetItem>(UI_GetItem.BuildTemplate);
        WindowTemplate.Register<UI_TutorLevel_1>(UI_TutorLevel_1.BuildTemplate);
        WindowTemplate.Register<UI_ChallengeStart>(UI_ChallengeStart.BuildTemplate);
        WindowTemplate.Register<UI_InGameFC>(UI_InGameFC.BuildTemplate);
        WindowTemplate.Register<UI_InGamePop>(UI_InGamePop.BuildTemplate);
        WindowTemplate.Register<UI_InGameHard>(UI_InGameHard.BuildTemplate);
        WindowTemplate.Register<UI_StepComplete>(UI_StepComplete.BuildTemplate);
        WindowTemplate.Register<UI_InGameSC>(UI_InGameSC.BuildTemplate);
        WindowTemplate.Register<UI_InGameBack>(UI_InGameBack.BuildTemplate);
        WindowTemplate.Register<UI_InGameTaskComplate>(UI_InGameTaskComplate.BuildTemplate);
        WindowTemplate.Register<UI_Failed>(UI_Failed.BuildTemplate);
        WindowTemplate.Register<UI_GameComplete>(UI_GameComplete.BuildTemplate);
        WindowTemplate.Register<UI_InGameTaskShow>(UI_InGameTaskShow.BuildTemplate);
        WindowTemplate.Register<UI_DailyTaskPop>(UI_DailyTaskPop.BuildTemplate);
        WindowTemplate.Register<UI_PlayerTitleSelect>(UI_PlayerTitleSelect.BuildTemplate);
        WindowTemplate.Register<UI_Ranking_Start>(UI_Ranking_Start.BuildTemplate);
        WindowTemplate.Register<UI_SurpriseBox>(UI_SurpriseBox.BuildTemplate);
    }

    // Until the title page arrives the pre-load scene is its camera; the scene register opens its windows.
    private static void BuildPreLoadScene(Scene scene)
    {
        var obj = new SceneObject(UICameraName);
        obj.AddComponent<Camera>();
        obj.AddComponent<UI_DefaultCameraRegister>();
    }
}
