/*
 * Keeps the tutorials in a list, with a name index beside it that stays out of the JSON. GetData
 * loads the asset and calls Init to build the index from the list. Lookups go through the index
 * alone, so they find nothing before Init or after ClearData. The editing methods change the
 * loaded object in memory and save nothing.
 */
using System.Text.Json.Serialization;
using Engine.Assets;
using Game.Core.Log;

namespace Game.UI.Tutor;

/// <summary>The designers' tutorials, "VonzaCoreData/UI_TutorData"; indexed by name after loading.</summary>
public class UI_TutorData
{
    public static readonly string DataFilePath = "Resources/VonzaCoreData";
    public static readonly string DataFileName = "UI_TutorData.asset";

    public List<UI_TutorAtomData> dataList_ = new();

    [JsonIgnore]
    public Dictionary<string, UI_TutorAtomData> dataDic_ { get; } = new();

    public static string ResourcePath => RegisterDataPath.Of(DataFilePath, DataFileName);

    public static UI_TutorData? GetData()
    {
        UI_TutorStepTypes.RegisterAll();
        var data = Resources.Load<UI_TutorData>(ResourcePath);
        data?.Init();
        return data;
    }

    /// <summary>Indexes every tutorial by name; of two with one name the first is kept.</summary>
    public void Init()
    {
        // Without this, a second Init would meet its own earlier entries and report every named
        // tutorial as a duplicate.
        dataDic_.Clear();
        foreach (var tutor in dataList_)
        {
            if (tutor is null) continue;
            if (string.IsNullOrEmpty(tutor.Name))
            {
                Debug.LogError("UI_TutorData: a tutorial without a name is skipped");
                continue;
            }
            if (!dataDic_.TryAdd(tutor.Name, tutor)) Debug.LogError("UI_TutorData: duplicate tutorial name \"" + tutor.Name + "\"; the first is kept");
        }
    }

    /// <summary>
    /// Empties the index only; the list keeps its tutorials, so Init can build the index again.
    /// </summary>
    public void ClearData() => dataDic_.Clear();

    public bool IsDataNameExist(string name) => dataDic_.ContainsKey(name);

    public UI_TutorAtomData? GetTutorAtomData(string name) => dataDic_.GetValueOrDefault(name);

    public bool AddTutorAtomData(string name, string des)
    {
        if (IsDataNameExist(name)) return false;
        var tutor = new UI_TutorAtomData { Name = name, Description = des };
        dataList_.Add(tutor);
        dataDic_[name] = tutor;
        return true;
    }

    public bool DeleteTutorData(string name)
    {
        if (!dataDic_.Remove(name)) return false;
        // Of several tutorials with this name the first is removed, the same one Init indexes; a
        // later one stays in the list.
        var index = dataList_.FindIndex(t => t.Name == name);
        if (index >= 0) dataList_.RemoveAt(index);
        return true;
    }

    public void RenameTutorAtomData(string srcName, string newName, string des)
    {
        // The removal also hands back the tutorial, which is changed in place, so its position in
        // the list stays the same.
        if (!dataDic_.Remove(srcName, out var tutor)) return;
        tutor.Name = newName;
        tutor.Description = des;
        dataDic_[newName] = tutor;
    }

    public void CloneAndAddTutorAtomDataByName(string srcName, string desName, string des)
    {
        if (!dataDic_.TryGetValue(srcName, out var src)) return;
        var copy = new UI_TutorAtomData { Name = desName, Description = des };
        // Clone is virtual, so each step copies its own settings and keeps its type; changing a
        // field on the copy leaves the source step alone.
        foreach (var step in src.dataList_) copy.dataList_.Add(step.Clone());
        dataList_.Add(copy);
        dataDic_[desName] = copy;
    }
}
