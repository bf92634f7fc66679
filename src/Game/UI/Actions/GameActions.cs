using Engine.Assets;

namespace Game.UI.Actions;

/// <summary>The designers' list of named game actions ("VonzaCoreData/GameActions" in the content).</summary>
public class GameActions
{
    public static readonly string DataFilePath = "Resources/VonzaCoreData";
    public static readonly string DataFileName = "GameActions.asset";

    public List<GameAction> m_Actions = [];

    /// <summary>"VonzaCoreData/GameActions": the folder without "Resources/", then the file name without ".asset".</summary>
    public static string ResourcePath =>
        DataFilePath.Replace("Resources/", "") + "/" + DataFileName.Replace(".asset", "");

    /// <summary>The asset, or null when it is missing or malformed (the loader has logged which).</summary>
    public static GameActions? getData()
    {
        GameActionTypes.RegisterAll();
        return Resources.Load<GameActions>(ResourcePath);
    }
}
