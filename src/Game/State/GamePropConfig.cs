namespace Game.State;

/// <summary>One prop as the windows show it.</summary>
public sealed class GamePropConfig
{
    public string mIcon_ = "";
    public string mName_ = "";
    public GamePropType mPropType_ = GamePropType.eNone;
}
