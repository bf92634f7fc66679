namespace Game.Core.Assets;

/// <summary>The named prototype objects, a row's index being the prototype's index.</summary>
public class GameProtoObjectDatas
{
    public static string DataFilePath = "Resources/VonzaCoreData";
    public static string DataFileName = "GameProtoObjects.asset";

    public List<GameProtoObjectData> mDatas_ = [];
    public List<string> mGroupNames_ = [];

    /// <summary>"VonzaCoreData/GameProtoObjects": the file path without "Resources/" and the extension.</summary>
    public static string ResourcePath =>
        DataFilePath.Replace("Resources/", string.Empty) + "/" + DataFileName.Replace(".asset", string.Empty);
}
