using System.Text;

namespace Game.State;

/// <summary>Which stage rewards of the day were claimed, one flag per stage page, saved as "1,0,0,".</summary>
public sealed class DailyQuestStageRewards
{
    private readonly List<bool> _claimed = new();

    public int Count => _claimed.Count;

    public bool IsClaimed(int pageIndex) => pageIndex >= 0 && pageIndex < _claimed.Count && _claimed[pageIndex];

    /// <summary>Marks the page claimed; the first claim of a day makes room for every quest's page.</summary>
    public void Claim(int pageIndex, int questCount)
    {
        if (_claimed.Count == 0)
            for (var i = 0; i < questCount; i++) _claimed.Add(false);
        if (pageIndex < 0) return;
        while (_claimed.Count <= pageIndex) _claimed.Add(false);
        _claimed[pageIndex] = true;
    }

    public void Clear() => _claimed.Clear();

    public string Write()
    {
        var text = new StringBuilder();
        foreach (var claimed in _claimed) text.Append(claimed ? "1" : "0").Append(',');
        return text.ToString();
    }

    public void Read(string? text)
    {
        _claimed.Clear();
        foreach (var part in (text ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries))
            _claimed.Add(part == "1");
    }
}
