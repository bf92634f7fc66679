/*
 * Gates the inherited level slots by how well the player did lately. GetRecentWinCount counts zero
 * entries at the end of the play data's restart-and-shuffle history. The two queries compare that
 * count with limits read in Init, and GetNextQuestionInfo copies the hard answer into the info.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>49's slots, decided by the number of perfect wins among the recent dynamic wins.</summary>
public class QuestionStrategy51 : QuestionStrategy49
{
    private int _hardCheckCount = 3;
    private int _superHardCheckCount = 4;
    private int _superHardTestWinCount = 2;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        // Fields 6 to 8 follow the slot fields that the base reads, and they replace the initial
        // values above.
        _hardCheckCount = QuestionParams.Int(param[6]);
        _superHardCheckCount = QuestionParams.Int(param[7]);
        _superHardTestWinCount = QuestionParams.Int(param[8]);
    }

    /// <summary>Perfect wins among the last n; -1 while fewer than n are recorded.</summary>
    public int GetRecentWinCount(int checkCount)
    {
        var recent = PlayData.RecentRestartAndShuffleCount;
        if (recent.Count < checkCount) return -1;
        if (checkCount == 0) return 0;
        var count = 0;
        // Walks only the last checkCount entries: with history 0, 2, 0, 0 and a count of 3 it
        // reads 2, 0, 0 and returns 2.
        for (var i = recent.Count - checkCount; i < recent.Count; i++)
            if (recent[i] == 0) count++;
        return count;
    }

    /// <summary>
    /// A super-hard slot with exactly the test count becomes hard instead. With 4 wins checked and
    /// a test count of 2, two perfect wins give hard, three or four give super-hard, and fewer
    /// leave it to the hard slot. The hard slot is refused only at 0, so the -1 of a short history
    /// passes.
    /// </summary>
    public override bool IsNextShowHard() =>
        (IsSuperHardSlot() && GetRecentWinCount(_superHardCheckCount) == _superHardTestWinCount)
        || (IsHardSlot() && GetRecentWinCount(_hardCheckCount) != 0);

    /// <summary>
    /// The comparison is strict, and the -1 of a short history cannot exceed a test count of 0 or
    /// more.
    /// </summary>
    public override bool IsNextSuperHard() => IsSuperHardSlot() && GetRecentWinCount(_superHardCheckCount) > _superHardTestWinCount;

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.IsHard = IsNextShowHard();
        return info;
    }
}
