namespace Game.State;

/// <summary>A title's localization term.</summary>
public sealed class PlayerTitleItemInfo
{
    public string titleTextId = "";
}
