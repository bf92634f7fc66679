namespace Game.State;

/// <summary>One calendar month: its badge sprite reference and month-name term.</summary>
public sealed class DailyChallengeData
{
    public int mMonth_;
    public string mBadge_ = "";
    public string mKey_ = "";
}
