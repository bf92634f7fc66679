/*
 * Loads the scene records that UI_Manager merges into its own dictionaries at start-up, and adds
 * new ones under a name not yet taken.
 */
using Engine.Assets;
using Game.Core.Log;

namespace Game.UI;

/// <summary>The scene register: scene name to the windows it opens when it loads.</summary>
public class UI_SceneRegisterData
{
    public static readonly string DataFilePath = "Resources/VonzaCoreData";
    public static readonly string DataFileName = "UI_SceneRegisterData.asset";

    public List<UI_SceneRegisterAtomData> dataList_ = new();

    public static string ResourcePath => RegisterDataPath.Of(DataFilePath, DataFileName);

    public static UI_SceneRegisterData? getData() => Resources.Load<UI_SceneRegisterData>(ResourcePath);

    /// <summary>
    /// Exact, case-sensitive comparison, so names differing in case count as two scenes.
    /// </summary>
    public bool IsSceneRegisted(string path) => dataList_.Exists(d => d.scenePath_ == path);

    /// <summary>
    /// A name already present is logged as an error and its existing record is left untouched.
    /// </summary>
    public void AddNewSceneRegisterAtomData(string path)
    {
        if (IsSceneRegisted(path))
        {
            ILog.Error("已注册场景");
            return;
        }
        dataList_.Add(new UI_SceneRegisterAtomData { scenePath_ = path });
    }
}
