/*
 * Forwards ranking calls to RankingManager.Instance and chooses the ranking targets of a level.
 * Init hands the store's play data to the ranking. RandomCollectRankTargetCard then groups a
 * level's tiles by card, drops unsuitable cards and lets RandomRankTargetWithCardList mark one
 * group. The class holds no state: the choice lives in each tile's IsRankTarget.
 */
using Game.Board.Model;
using Game.Core.Log;
using Game.RemoteConfig;

namespace Game.State;

/// <summary>
/// The ranking's facade for the hub, the store and the board: while a turn is open every new normal level gets
/// one face whose tiles are ranking targets.
/// </summary>
public class GoldCollectRankManager
{
    public virtual void Init(StoreDataControl store) => RankingManager.Instance.Init(store.GamePlayData);

    public string? SerializeRankingData() => RankingManager.Instance.SerializeRankingData();

    public bool RankingIsOpen() => RankingManager.Instance.RankingIsOpen();

    public bool IsAddRankTargetCard(LevelPlayData playData) => playData.GameMode == GameMode.Normal && RankingIsOpen();

    /// <summary>
    /// Does nothing outside normal mode, while the ranking is closed, or when the level has no
    /// tiles or no suitable card.
    /// </summary>
    public virtual void RandomCollectRankTargetCard(LevelPlayData playData)
    {
        if (!IsAddRankTargetCard(playData)) return;
        var groups = new Dictionary<int, List<BlockData>>();
        var excluded = new List<int>();
        foreach (var tile in playData.BlockDataList ?? [])
        {
            // A restored game keeps its targets.
            if (tile.IsRankTarget) return;
            // Only plain tiles qualify: no task, replacement resource, journey target, magic cube
            // or auto-match role, and the tile must be operable.
            var eligible = tile.TaskType <= LevelTaskType.None && tile.NewResourceId <= 0 && !tile.IsMagicCubeCard
                           && tile.JourneyTarget < 0 && tile.CanOperate() && !tile.IsAutoMatchCard;
            if (eligible)
            {
                if (!groups.TryGetValue(tile.CardId, out var group)) groups[tile.CardId] = group = new();
                group.Add(tile);
            }
            else if (!excluded.Contains(tile.CardId)) excluded.Add(tile.CardId);
        }
        // One unsuitable tile rules out its whole card, since marking covers a complete group.
        // This waits until after the loop because the unsuitable tile may come before or after the
        // good ones.
        foreach (var cardId in excluded) groups.Remove(cardId);
        // The limit is exclusive: variant 2 accepts cards with at most 2 tiles, any other variant
        // at most 4.
        var limit = AbTestMgr.Instance.RankGoldentileJourney == 2 ? 3 : 5;
        var cardIds = new List<int>();
        foreach (var (cardId, group) in groups)
            if (group.Count < limit) cardIds.Add(cardId);
        if (cardIds.Count > 0) RandomRankTargetWithCardList(groups, cardIds);
    }

    public static void RandomRankTargetWithCardList(Dictionary<int, List<BlockData>> groups, List<int> cardIds)
    {
        if (cardIds.Count == 0) return;
        var cardId = cardIds[StateRandom.Range(StateRandom.Global, 0, cardIds.Count)];
        if (!groups.TryGetValue(cardId, out var group)) return;
        // Every tile of the chosen card is marked, so the targets share one face.
        foreach (var tile in group) tile.IsRankTarget = true;
    }

    /// <summary>The turn's icon and tile front for target tiles; both absent while no turn with data is open.</summary>
    public (object? Icon, object? Front) GetRankCollectCardSprite()
    {
        TodoLog.Warning("GoldCollectRankManager::GetRankCollectCardSprite");
        var ranking = RankingManager.Instance;
        if (!ranking.RankingIsOpen() || ranking.GetRankingData(ranking.CurRankingType) is not { } data) return (null, null);
        return (ResourceManager.GetSpriteFromSpriteAtlas(data.atlasName, data.spriteName),
            ResourceManager.GetSpriteFromSpriteAtlas(data.atlasName, "block_front"));
    }

    public int GetRankType() => 0;

    public bool HasFireRank() => false;

    public void TryShowDescriptionUI(Action? onComplete, Action? onClickCloseBtn)
    {
    }

    public void OnGameStart()
    {
    }
}
