/*
 * Loads the window records that UI_Manager sorts into direct and referenced templates at start-up,
 * and finds or adds records by name.
 */
using Engine;
using Engine.Assets;

namespace Game.UI;

/// <summary>The window register: window name to template.</summary>
public class UI_WindowRegisterData
{
    public static readonly string DataFilePath = "Resources/VonzaCoreData";
    public static readonly string DataFileName = "UI_WindowRegisterData.asset";

    public List<UI_WindowRegisterAtomData> dataList_ = new();

    public static string ResourcePath => RegisterDataPath.Of(DataFilePath, DataFileName);

    public static UI_WindowRegisterData? getData() => Resources.Load<UI_WindowRegisterData>(ResourcePath);

    public bool IsDataRegisted(string name) => getWindowRegisterAtomData(name) is not null;

    /// <summary>
    /// Returns the first exact match, or null when there is none.
    /// </summary>
    public UI_WindowRegisterAtomData? getWindowRegisterAtomData(string name) => dataList_.Find(d => d.registName_ == name);

    /// <summary>
    /// A taken name is ignored without a log, keeping the old record. The new one leaves
    /// mUseWindowRefTemplate_ false, so UI_Manager takes its template from windowTemplate_.
    /// </summary>
    public void AddNewAtomData(string name, string description, ObjectTemplate? template)
    {
        if (IsDataRegisted(name)) return;
        dataList_.Add(new UI_WindowRegisterAtomData { registName_ = name, description_ = description, windowTemplate_ = template });
    }
}
