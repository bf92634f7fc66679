/*
 * Keeps the unfinished games in one store slot per mode and resets a game for a restart.
 * SavePlayingData fills a slot, QueryContinueGame reads and checks it, and ClearContinueGame
 * empties it. ReadSlot and WriteSlot share one mapping from mode to slot, which has to stay the
 * same in both. RestartGame works on the game object alone and does not touch the slots.
 */
using Game.Board.Model;
using Game.Board.Utils;
using Game.Core.Messaging;
using Game.Core.Log;

namespace Game.Board.Games;

public sealed partial class MahjongGameManager
{
    public void SavePlayingData(LevelPlayData playData)
    {
        var slots = _storeDataControl.LevelStoreData;
        // A mode without a case here, such as Guide, stores nothing and leaves the slots as they
        // were.
        switch (playData.GameMode)
        {
            case GameMode.Normal:
                slots.NormalPlayData = playData;
                break;
            case GameMode.Dc:
                slots.DcPlayData = playData;
                break;
            case GameMode.Journey:
                slots.JourneyPlayData = playData;
                break;
        }
    }

    /// <summary>
    /// The unfinished game of a mode; none when there is none or it has no tiles. A saved board that cannot be
    /// played (odd tile sizes, positions or card ids out of range) is logged once and dropped, so the level starts afresh.
    /// </summary>
    public LevelPlayData? QueryContinueGame(GameMode gameMode)
    {
        var game = ReadSlot(gameMode);
        // A game without tiles is reported as none, but its slot is left as it is and nothing is
        // logged.
        if (game?.BlockDataList == null || game.BlockDataList.Count == 0) return null;
        if (game.IsSavedBoardSound(out var reason)) return game;
        ILog.Error(string.Format("saved {0} game is corrupt ({1}); starting the level afresh", gameMode, reason), "Store");
        WriteSlot(gameMode, null);
        return null;
    }

    /// <summary>
    /// Not a pure test: it goes through QueryContinueGame, so a corrupt save is logged and its slot
    /// emptied here too.
    /// </summary>
    public bool IsExistPlayData(GameMode gameMode) => QueryContinueGame(gameMode) != null;

    /// <summary>Empties the mode's slot. The guide game is never saved, so clearing it must not touch the normal slot.</summary>
    public void ClearContinueGame(GameMode gameMode)
    {
        if (gameMode == GameMode.Guide) return;
        WriteSlot(gameMode, null);
    }

    private LevelPlayData? ReadSlot(GameMode gameMode)
    {
        var slots = _storeDataControl.LevelStoreData;
        return gameMode switch
        {
            GameMode.Dc => slots.DcPlayData,
            GameMode.Journey => slots.JourneyPlayData,
            _ => slots.NormalPlayData,
        };
    }

    /// <summary>
    /// The default case has to match the one in ReadSlot; otherwise dropping a corrupt game would
    /// empty a different slot from the one it was read from.
    /// </summary>
    private void WriteSlot(GameMode gameMode, LevelPlayData? game)
    {
        var slots = _storeDataControl.LevelStoreData;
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

    public LevelPlayData RestartGame(LevelPlayData playData, RestartFrom restartFrom) => RestartGame(playData, (int)restartFrom);

    /// <summary>Puts the game back to its start: tiles, first multi-step pair, counters and history.</summary>
    public LevelPlayData RestartGame(LevelPlayData playData, int restartFrom)
    {
        // Emptied first because the tile loop below adds the starting targets again; without this,
        // each restart would add them a second time.
        if (playData.LevelTaskType == LevelTaskType.MultiStepBlock) playData.JourneyTarget?.Clear();
        if (playData.BlockDataList != null)
            foreach (var t in playData.BlockDataList)
            {
                // A stored id of 0 means there is nothing to restore. The two special flags are
                // removed only from tiles whose card really changed.
                if (t.StoredOriginCardId > 0 && t.StoredOriginCardId != t.CardId)
                {
                    t.CardId = t.StoredOriginCardId;
                    t.SetSpecialCardType(SpecialCardType.AutoMatch | SpecialCardType.Firecrackers, false);
                }
                t.ResourceId = t.OriginResourceId;
                if (t.TaskType == LevelTaskType.MultiStepBlock)
                {
                    // A step of 1 or more marks a tile that became a target later in the game, so
                    // it turns back into a plain tile. Step 0 marks the starting pair, whose start
                    // positions go back into the target list. With steps 0, 0, 1 and 1, two
                    // positions are added and two tiles are reset.
                    if (t.TransStep >= 1)
                    {
                        t.TaskType = LevelTaskType.None;
                        t.TransStep = 0;
                    }
                    else
                    {
                        (playData.JourneyTarget ??= new List<int>()).Add(t.OriginPosition);
                    }
                }
                t.PositionId = t.OriginPosition;
                t.IsMatch = false;
            }
        // The one counter that goes up here: GameWinRecorder adds it to its recent lists and uses
        // it to rule out a perfect game.
        playData.RestartCount++;
        // Returns to the score the game began with, which need not be zero.
        playData.Score = playData.OriginScore;
        playData.IsContinue = false;
        playData.MatchList.Clear();
        playData.ReviveCount = 0;
        playData.ReviveVedioCount = 0;
        playData.AllComboCount = 0;
        playData.InvalidDragNum = 0;
        playData.IsAutoComplete = false;
        playData.IsStepComplete = false;
        playData.NoMatchUndoNum = 0;
        playData.MaxComboCount = 0;
        playData.InvalidOperateCount = 0;
        playData.HintCount = 0;
        playData.ShuffleCount = 0;
        playData.GameDieCount = 0;
        playData.UndoCount = 0;
        playData.GameTime = 0;
        playData.DragMatchCount = 0;
        playData.ClickLockCount = 0;
        playData.MultiTapNum = 0;
        playData.ComboCount = 0;
        playData.SubScore = 0;
        playData.DieShuffleCount = 0;
        playData.RankCollectCount = 0;
        // This is the object passed in, changed in place, so the caller's own reference is reset
        // as well.
        return playData;
    }
}
