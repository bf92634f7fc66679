/*
 * Has the quest manager write its state into this save section, but only when the section is the
 * one the manager holds.
 */
namespace Game.State;

public sealed partial class DailyQuestStoreData
{
    partial void FillFromManager()
    {
        var manager = DailyQuestManager.Instance;
        if (ReferenceEquals(manager.StoreData, this)) manager.FillStoreData(this);
    }
}
