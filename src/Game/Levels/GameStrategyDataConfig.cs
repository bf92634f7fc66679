namespace Game.Levels;

/// <summary>The strategy data asset "GameStrategyDataConfig"; its set-up steps belong to the level selection.</summary>
public class GameStrategyDataConfig
{
    public const string AssetName = "GameStrategyDataConfig";

    public virtual void InitUserTagConfig() { }
    public virtual void InitStrategyDatas() { }
    public virtual void InitTagConfig() { }
    public virtual void InitTagConfigName() { }
}
