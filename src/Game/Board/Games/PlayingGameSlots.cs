using Game.Board.Model;
using Game.Core.Log;
using Game.State;

namespace Game.Board.Games;

/// <summary>
/// The unfinished game of each mode, kept in the store's level section: normal, daily challenge and journey. The
/// guide game is never kept.
/// </summary>
public sealed class PlayingGameSlots
{
    private readonly Func<StoreDataControl> _store;

    /// <param name="store">The store whose level section holds the slots; read on every call, as the hub may swap it.</param>
    public PlayingGameSlots(Func<StoreDataControl> store) => _store = store;

    private LevelStoreData Slots => _store().LevelStoreData;

    /// <summary>Keeps the game in its mode's slot; a guide game is not kept.</summary>
    public void Save(LevelPlayData playData)
    {
        switch (playData.GameMode)
        {
            case GameMode.Normal:
            case GameMode.Dc:
            case GameMode.Journey:
                Write(playData.GameMode, playData);
                break;
        }
    }

    /// <summary>
    /// The unfinished game of a mode; none when there is none or it has no tiles. A saved board that cannot be
    /// played (odd tile sizes, positions or card ids out of range) is logged once and dropped, so the level starts afresh.
    /// </summary>
    public LevelPlayData? Query(GameMode gameMode)
    {
        var game = Read(gameMode);
        if (game?.BlockDataList == null || game.BlockDataList.Count == 0) return null;
        if (game.IsSavedBoardSound(out var reason)) return game;
        ILog.Error(string.Format("saved {0} game is corrupt ({1}); starting the level afresh", gameMode, reason), "Store");
        Write(gameMode, null);
        return null;
    }

    /// <summary>Empties the mode's slot. The guide game is never saved, so clearing it must not touch the normal slot.</summary>
    public void Clear(GameMode gameMode)
    {
        if (gameMode == GameMode.Guide) return;
        Write(gameMode, null);
    }

    // Modes without a slot of their own read and write the normal one.
    private LevelPlayData? Read(GameMode gameMode)
    {
        var slots = Slots;
        return gameMode switch
        {
            GameMode.Dc => slots.DcPlayData,
            GameMode.Journey => slots.JourneyPlayData,
            _ => slots.NormalPlayData,
        };
    }

    private void Write(GameMode gameMode, LevelPlayData? game)
    {
        var slots = Slots;
        switch (gameMode)
        {
            case GameMode.Dc:
                slots.DcPlayData = game;
                break;
            case GameMode.Journey:
                slots.JourneyPlayData = game;
                break;
            default:
                slots.NormalPlayData = game;
                break;
        }
    }
}
