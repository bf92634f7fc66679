namespace Game.Levels;

/// <summary>Stand-in of the reward-level row: only the fields the banks read; the level-shape strategies complete it.</summary>
public class RewardLayerLevelStrategyData
{
    public string QuestionDir { get; set; } = string.Empty;
    public string Range { get; set; } = "0,1,0";
    public bool IsRandom { get; set; }
    public string RandomIndexRange { get; set; } = "0,0";
}
