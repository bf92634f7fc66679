namespace Game.State;

/// <summary>Save section of difficulty-strategy state (the fields the win bookkeeping writes).</summary>
public sealed class StrategyStoreData
{
    public float Level10GameTime { get; set; }
    public float AverageLevel10Time { get; set; }
    public int Level10ClickLockCount { get; set; }
    public float Level1ClickLockRate { get; set; }
    public int Level1ClickLockCount { get; set; }
    public float Level1GameTime { get; set; }
    public float Level1StepTime { get; set; }
}
