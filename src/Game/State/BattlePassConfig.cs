namespace Game.State;

/// <summary>The battle-pass section; the asset may carry it, nothing reads it.</summary>
public sealed class BattlePassConfig
{
    public List<BattlePassGroupConfig> mDatas_ = new();
}
