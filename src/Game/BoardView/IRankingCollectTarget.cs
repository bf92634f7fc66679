using Engine;

namespace Game.BoardView;

/// <summary>The play screen's ranking collect counter, where collected ranking items fly to.</summary>
public interface IRankingCollectTarget
{
    /// <summary>Where the items land (the counter's first child).</summary>
    Transform? GetRankingCollectItemTrans();

    void ShowRankingCollectItem();

    void HideRankingCollectItem();

    /// <summary>Writes the count; while the items fly (<paramref name="isStart"/>) it leaves out the pair in the air.</summary>
    void RefreshRankingCollectItem(bool isStart);
}
