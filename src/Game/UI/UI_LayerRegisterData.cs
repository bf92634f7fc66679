using Engine.Assets;

namespace Game.UI;

/// <summary>The layer register: which layers exist, in order, and the sorting layer of each.</summary>
public class UI_LayerRegisterData
{
    public static readonly string DataFilePath = "Resources/VonzaCore";
    public static readonly string DataFileName = "UI_LayerRegisterData.asset";

    public List<UI_LayerRegisterAtomData> dataList_ = new();

    public static string ResourcePath => RegisterDataPath.Of(DataFilePath, DataFileName);

    /// <summary>The asset, or null when it is missing or malformed (the loader has logged why).</summary>
    public static UI_LayerRegisterData? getData() => Resources.Load<UI_LayerRegisterData>(ResourcePath);

    public bool IsDataRegisted(string name) => dataList_.Exists(d => d.registName_ == name);

    public void AddNewAtomData(string name, string description)
    {
        if (IsDataRegisted(name)) return;
        dataList_.Add(new UI_LayerRegisterAtomData { registName_ = name, description_ = description });
    }
}
