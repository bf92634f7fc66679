using Game.Board.Model;

namespace Game.State;

/// <summary>Daily quests. Until the quest feature lands, quests are closed: all complete, progress ignored.</summary>
public class DailyQuestManager
{
    public static DailyQuestManager Instance { get; set; } = new();

    public int collectionQuestCardId;

    public virtual bool IsAllComplete() => true;

    public virtual void AddQuestProgress(DailyQuestType type, int amount)
    {
    }

    public virtual void TryAddQuestProgress(DailyQuestType type, int value)
    {
    }

    public virtual void SetQuestProgress(DailyQuestType type, int count)
    {
    }

    public virtual void OnGameWin(StoreDataControl storeData, LevelPlayData playData)
    {
    }
}
