using System.Collections;
using Game.Menus;
using Game.UI;

namespace Game.State;

/// <summary>
/// The quests completed in play and waiting for their pop-up, shown one at a time: each pop-up waits until the one
/// before it has closed.
/// </summary>
public sealed class DailyQuestPopQueue
{
    private readonly Func<int> _pageIndex;
    private List<DailyQuestType>? _types;
    private bool _isPopRunning;

    /// <param name="pageIndex">The stage page the pop-up shows.</param>
    public DailyQuestPopQueue(Func<int> pageIndex) => _pageIndex = pageIndex;

    /// <summary>The waiting quests, in the order they show; made on first use.</summary>
    public List<DailyQuestType> Types => _types ??= new();

    public bool IsRunning => _isPopRunning;

    public bool HasAny => _types is { Count: > 0 };

    public bool Contains(DailyQuestType type) => _types?.Contains(type) == true;

    public void Remove(DailyQuestType type) => _types?.Remove(type);

    public void Clear() => _types?.Clear();

    /// <summary>The title quest is announced before the others.</summary>
    public void SortTitleFirst()
    {
        var list = _types;
        if (list is null || !list.Remove(DailyQuestType.ePlayerTitleLevelUpgrade)) return;
        list.Insert(0, DailyQuestType.ePlayerTitleLevelUpgrade);
    }

    /// <summary>Starts showing the waiting quests unless a run is on already.</summary>
    public void TryPop()
    {
        if (HasAny)
        {
            if (_isPopRunning) return;
            _isPopRunning = true;
            if (MetaRoutines.Run(PopAll()) is null) _isPopRunning = false;
        }
        else if (UI_Manager.Instance?.GetWindow<UI_DailyTaskPop>() is null)
        {
            _isPopRunning = false;
        }
    }

    private IEnumerator PopAll()
    {
        do
        {
            while (HasAny)
            {
                var type = _types![0];
                _types.RemoveAt(0);
                while (UI_Manager.Instance?.GetWindow<UI_DailyTaskPop>() is not null) yield return null;
                Open(type);
            }
            // A quest completed during that last frame joins this run rather than waiting for the next one.
            yield return null;
        } while (HasAny);
        _isPopRunning = false;
    }

    /// <summary>The pop-up of one quest, now.</summary>
    public void Open(DailyQuestType type)
    {
        var window = UI_Manager.Instance?.CreateAndAddWindowByName<UI_DailyTaskPop>(UILayers.PopUp, UIAddType.eSuperposition, null);
        window?.InitWithData(_pageIndex(), type, null, window.RunOutAction);
    }
}
