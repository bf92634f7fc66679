/*
 * Raises the rate layers of hard and super-hard banks by configured steps and attaches an extreme
 * question when the win-rate layer and the level range allow one. Init takes the steps and the
 * range length from the second parameter group. OnGameWin stores the level of a won extreme game,
 * and IsNextExtremeHard compares that level with the next one.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>98's adjustments plus extreme levels at win-rate layer 6, at most one per range of levels.</summary>
public class QuestionStrategy94 : QuestionStrategy88
{
    private const int ExtremeWinRateLayer = 6;
    private int _hardRatePlus;
    private int _superHardRatePlus;
    private int _extremeRange;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var plus = QuestionParams.Cut(_groups[1], ',');
        _hardRatePlus = QuestionParams.Int(plus[0]);
        _superHardRatePlus = QuestionParams.Int(plus[1]);
        _extremeRange = QuestionParams.Int(plus[2]);
    }

    /// <summary>
    /// With a range of 10, levels 1 to 10 form one range: after a win at 7, levels 8 to 10 are
    /// refused and 11 is allowed again.
    /// </summary>
    public override bool IsNextExtremeHard()
    {
        var level = PlayData.Level;
        return Layers.GetWinRateLayer() == ExtremeWinRateLayer && !IsNextShowHard() && !IsNextSuperHard()
            && LevelInterval.Divide(StrategyStoreData.LastDiff2Level - 1, _extremeRange) != LevelInterval.Divide(level - 1, _extremeRange);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        ApplyRatePlus(info, _hardRatePlus, _superHardRatePlus);
        if (IsNextExtremeHard())
        {
            var layers = Layers;
            // Added beside the ordinary answer, which keeps its own folder and layers.
            info.ExtremeQuestionInfo = new QuestionInfoItem
            {
                QuestionDir = _strategyData.QuestionDir,
                Layer1 = layers.GetTileLayer(),
                Layer2 = layers.GetWinRateLayer(),
                IsDynamicLayer = true,
            };
        }
        return info;
    }

    public override void OnGameWin(LevelPlayData playData)
    {
        // A range is used up by winning at difficulty 3 in normal mode, not by being offered the
        // level.
        if (playData.GameMode == GameMode.Normal && playData.Difficult == 3) StrategyStoreData.LastDiff2Level = playData.Level;
    }
}
