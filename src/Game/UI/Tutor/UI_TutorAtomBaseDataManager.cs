using Game.Core.Singletons;

namespace Game.UI.Tutor;

public delegate UI_TutorAtomBaseData CreateTutorAtomBaseDataDelegate();

/// <summary>Step factories by name, for the editor's add menu; nothing in the game registers one.</summary>
public sealed class UI_TutorAtomBaseDataManager : SingletonHideInHierarchy<UI_TutorAtomBaseDataManager>
{
    public Dictionary<string, CreateTutorAtomBaseDataDelegate> RegistCreateTutorAtomBaseDataDic_ { get; } = new();

    public void RegistTutorAtomBaseData(string dataName, CreateTutorAtomBaseDataDelegate delegateFunc) =>
        RegistCreateTutorAtomBaseDataDic_[dataName] = delegateFunc;

    public Dictionary<string, CreateTutorAtomBaseDataDelegate> GetRegistCreateTutorAtomBaseDataDic() => RegistCreateTutorAtomBaseDataDic_;
}
