/*
 * Offers a super-hard level as a reward for a short run of flawless wins. OnGameWin keeps the run
 * in the stored strategy data and IsNextSuperHard compares it with the constant.
 * GetNextQuestionInfo supplies the normal, hard and super-hard banks together on every call,
 * whichever kind is due.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level; super-hard after two flawless wins above level 10, from a folder of its own.</summary>
public class QuestionStrategy85 : SimpleQuestionStrategy
{
    private const int StreakToSuperHard = 2;
    private const int MinLevel = 10;
    private int _hardInterval;
    private int _hardTileLayer;
    private string _questionDir = string.Empty;
    private string _superHardQuestionDir = string.Empty;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _hardInterval = QuestionParams.Int(param[0]);
        _hardTileLayer = QuestionParams.Int(param[1]);
        var dirs = Dirs();
        _questionDir = dirs[0];
        _superHardQuestionDir = dirs[1];
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override bool IsNextSuperHard() => StrategyStoreData.NotSuperHardPerfectWinStreak >= StreakToSuperHard;

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = Layers;
        // The super-hard path uses fixed layers 1, 1000 and 0, so it does not follow the player's
        // current layers as the normal bank does.
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = _questionDir,
            IsHardDynamicQuestion = true,
            HardDynamicQuestionDir = _questionDir,
            HardTileLayer = _hardTileLayer,
            SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(_superHardQuestionDir, 1, 1000, 0),
        };
    }

    // Any mode counts here.
    public override void OnGameWin(LevelPlayData playData)
    {
        // Counting starts at level 11: flawless wins on 11 and 12 bring the count to 2 and make
        // level 13 super-hard.
        if (playData.Level <= MinLevel) return;
        // A single restart, shuffle or revive ends the run. Winning at difficulty 2 also clears
        // it, otherwise super-hard would stay due on the following level.
        if (playData.Difficult == 2 || playData.RestartCount + playData.AllShuffleCount + playData.ReviveCount > 0)
            StrategyStoreData.NotSuperHardPerfectWinStreak = 0;
        else StrategyStoreData.NotSuperHardPerfectWinStreak++;
    }
}
