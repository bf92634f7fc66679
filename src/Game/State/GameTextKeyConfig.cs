namespace Game.State;

/// <summary>Text keys addressed by index (the text id).</summary>
public sealed class GameTextKeyConfig
{
    public List<GameTextKeyData> mDatas_ = new();
}
