using Game.Board.Model;

namespace Game.Board.Control;

/// <summary>Innermost rule: a cleared board wins; more than two tiles and no free pair is a dead board.</summary>
public sealed class DefaultRule : IGameRule
{
    public const int MinNotMatchCount = 2;

    private readonly HashSet<int> _moveList = new();

    public void OnInit()
    {
    }

    public bool IsWin(LevelPlayData playData)
    {
        if (playData.BlockDataList == null) return true;
        foreach (var t in playData.BlockDataList)
            if (!t.IsMatch && t.CanOperate()) return false;
        return true;
    }

    /// <summary>Free tiles count as a pair only when the match rule would take them.</summary>
    public bool IsFail(LevelPlayData playData, out FailType failType)
    {
        failType = FailType.Default;
        _moveList.Clear();
        var count = 0;
        if (playData.BlockDataList == null) return false;
        foreach (var t in playData.BlockDataList)
        {
            if (t.IsMatch || !t.CanOperate()) continue;
            count++;
            if (!t.CanMove) continue;
            if (!_moveList.Add(CardMatchRule.PairKey(t))) return false;
        }
        return count > MinNotMatchCount;
    }

    public AutoCompleteType CheckAutoCompleteType(LevelPlayData playData) =>
        CanAutoWinDefault(playData) ? AutoCompleteType.LastStack : AutoCompleteType.Unknown;

    /// <summary>Exactly two tiles left and one of them cannot be picked (typically under the other).</summary>
    public bool CanAutoWinDefault(LevelPlayData playData)
    {
        if (playData.BlockDataList == null) return false;
        int remaining = 0, locked = 0;
        foreach (var t in playData.BlockDataList)
        {
            if (t.IsUnlockType() || !t.CanOperate()) continue;
            if (!t.IsMatch)
            {
                remaining++;
                if (!t.CanMove) locked++;
            }
            if (remaining > MinNotMatchCount) return false;
        }
        return remaining == MinNotMatchCount && locked > 0;
    }
}
