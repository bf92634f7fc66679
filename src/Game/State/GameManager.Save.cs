namespace Game.State;

public partial class GameManager
{
    /// <summary>The direct save at level end: writes the store now, so a won level survives a crash before the next pause.</summary>
    public bool SaveGame(bool isSave) => isSave && (GameModuleManager.Instance?.SaveStore() ?? false);
}
