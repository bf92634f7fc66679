namespace Game.State;

/// <summary>The card-collection texts; the asset may carry them, nothing reads them.</summary>
public sealed class CardCollectionActivityConfig
{
    public List<string> mRewardInfo = new();
    public List<string> mRuleInfo = new();
}
