namespace Game.State;

/// <summary>One quest definition; targets are decimal integers joined by ",".</summary>
public sealed class DailyQuestData
{
    public DailyQuestType mType_;
    public string mDescription_ = "";
    public string mTargetNum_ = "";
    public bool mCanAchieveInGame;
    public GameManager.MatchGameMode mOpenLevelType = GameManager.MatchGameMode.eNormal;
    public bool mActive;
    public bool mIsOnceAccomplished;
    public string expsValue = "";
}
