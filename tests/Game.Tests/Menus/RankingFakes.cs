using Game.Core.Time;
using Game.State;
using PlayerRankingData = Game.State.RankingManager.PlayerRankingData;

namespace Game.Tests.Menus;

/// <summary>
/// A running ranking of <paramref name="rows"/> places, scores falling from the top, the player at
/// <paramref name="ownRank"/> (none when null) with <paramref name="ownScore"/> (its place is kept whatever the score).
/// </summary>
public sealed class FixedRanking : RankingManager
{
    private readonly List<PlayerRankingData> _rows = new();
    private readonly int? _ownRank;

    public FixedRanking(int rows, int? ownRank, int ownScore = 100)
    {
        _ownRank = ownRank;
        var own = PlayerDataManager.Instance.PlayerGUID;
        for (var rank = 1; rank <= rows; rank++)
        {
            var mine = rank == ownRank;
            _rows.Add(new PlayerRankingData
            {
                guid_ = mine ? own : "rival-" + rank,
                avactarId_ = rank % 8 + 1,
                frameId_ = 1,
                name_ = mine ? "Me" : "Rival " + rank,
                score_ = mine ? ownScore : 1000 - rank,
                rank_ = rank,
            });
        }
        EndTime = WallClock.LocalNow.AddHours(5);
        IsPopRankingStartPanel = true;
    }

    public bool Open { get; set; } = true;

    public override bool RankingIsOpen() => Open && EndTime > WallClock.LocalNow;

    public override List<PlayerRankingData> GetPlayerRankingDatas() => new(_rows);

    public override PlayerRankingData? GetSelfRankingData() =>
        _ownRank is { } rank && rank <= _rows.Count ? _rows[rank - 1] : null;

    /// <summary>Ends the ranking a second ago.</summary>
    public void End() => EndTime = WallClock.LocalNow.AddSeconds(-1);
}
