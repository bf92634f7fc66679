namespace Game.State;

/// <summary>A localization term with a designer note.</summary>
public sealed class GameTextKeyData
{
    public string mKey_ = "";
    public string mDescription_ = "";
}
