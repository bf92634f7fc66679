using Engine.Assets;

namespace Game.UI.Tutor;

/// <summary>The "$type" names of the step types in tutorial data: each type's class name.</summary>
public static class UI_TutorStepTypes
{
    private static int _registered;

    public static void RegisterAll()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 1) return;
        Register<UI_TutorStart>();
        Register<UI_TutorEnd>();
        Register<UI_TutorDelayTime>();
        Register<UI_TutorShowTips>();
        Register<UI_TutorCreateUIWindow>();
        Register<UI_TutorTouchUIObjet>();
    }

    private static void Register<T>() where T : UI_TutorAtomBaseData => DataAssetTypes.Register<UI_TutorAtomBaseData, T>(typeof(T).Name);
}
