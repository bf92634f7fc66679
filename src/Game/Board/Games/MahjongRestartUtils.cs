/*
 * Rewinds a played game to its starting state in place, using the origin values kept on each tile.
 * ResetToStart first restores cards, faces, tasks and positions, rebuilding the multi-step targets
 * on the way, and then resets the game's counters. It writes nothing to the store itself.
 */
using Game.Board.Model;
using Game.Board.Utils;
using Game.Core.Log;

namespace Game.Board.Games;

public static class MahjongRestartUtils
{
    public static void CheckRestartFail(LevelPlayData playData) => TodoLog.Warning("MahjongRestartUtils::CheckRestartFail");

    /// <summary>Puts the game back to its start: tiles, first multi-step pair, counters and history.</summary>
    public static LevelPlayData ResetToStart(LevelPlayData playData)
    {
        // The loop below adds the targets again; without this clearing they would be listed twice.
        if (playData.LevelTaskType == LevelTaskType.MultiStepBlock) playData.JourneyTarget?.Clear();
        if (playData.BlockDataList != null)
            foreach (var t in playData.BlockDataList)
            {
                // Uses the recorded id without its fallback, so a tile that has no origin card, or
                // already shows it, keeps its card and its special flags.
                if (t.StoredOriginCardId > 0 && t.StoredOriginCardId != t.CardId)
                {
                    t.CardId = t.StoredOriginCardId;
                    t.SetSpecialCardType(SpecialCardType.AutoMatch | SpecialCardType.Firecrackers, false);
                }
                // Without a recorded origin face this getter returns the current one, so the face
                // stays unchanged.
                t.ResourceId = t.OriginResourceId;
                if (t.TaskType == LevelTaskType.MultiStepBlock)
                {
                    // A tile that has already stepped loses its task, while one still at step 0
                    // becomes a target again, listed by its starting position.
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
        // The one counter that grows on a restart.
        playData.RestartCount++;
        // The score returns to the one the game began with, which need not be zero.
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
        return playData;
    }
}
