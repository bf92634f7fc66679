/*
 * Describes where the variable list lives and loads it through Resources, whose paths omit the
 * "Resources/" folder and the file extension.
 */
using Engine.Assets;

namespace Game.Core.Config;

/// <summary>The designers' list of game variables.</summary>
public class GameVariablesAsset
{
    public static readonly string DataFilePath = "Resources/VonzaCoreData";
    public static readonly string DataFileName = "GameVariablesData.asset";

    public List<GameVariable> mDatas_ = [];

    /// <summary>"VonzaCoreData/GameVariablesData" in the packaged content.</summary>
    public static string ResourcePath =>
        DataFilePath.Replace("Resources/", "") + "/" + DataFileName.Replace(".asset", "");

    /// <summary>
    /// The result can be null, so callers must handle a missing asset.
    /// </summary>
    public static GameVariablesAsset? GetData() => Resources.Load<GameVariablesAsset>(ResourcePath);

    public bool CheckVariableExist(GameVariable d)
    {
        // A missing list counts as not containing the variable. Names are compared by exact case.
        if (mDatas_ is null) return false;
        foreach (var v in mDatas_)
            if (string.Equals(v.mName_, d.mName_, StringComparison.Ordinal)) return true;
        return false;
    }

    public void BeginDrawListElement(int index) { }
    public void EndDrawListElement(int index) { }
    public void AddGameVariable() { }
}
