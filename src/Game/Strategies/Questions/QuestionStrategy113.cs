/*
 * Splits the interval levels of the base into hard and super-hard ones by a weighted draw. State
 * makes and stores the decision, and both IsNextShowHard and IsNextSuperHard read it, so they
 * cannot both be true. The base fills in the hard bank, this class adds a super-hard path, and a
 * win clears the decision.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>112, where each interval level is decided once by weight to be hard or super-hard.</summary>
public class QuestionStrategy113 : QuestionStrategy112
{
    public const int DefaultHardState = -1;
    private readonly List<(int Tile, int Rate)> _superHardPairs = new();
    private int _hardWeight;
    private int _superHardWeight;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        // The base has already read the first two parameters, so five are needed in total.
        ParsePairs(param[2], _superHardPairs);
        _hardWeight = QuestionParams.Int(param[3]);
        _superHardWeight = QuestionParams.Int(param[4]);
    }

    /// <summary>0 off an interval level; else the stored decision, made now when none is stored (1 hard, 2 super-hard).</summary>
    private int State()
    {
        // Ordinary levels leave the stored decision untouched.
        if (!IsIntervalLevel()) return 0;
        if (StrategyStoreData.LevelStrategy113Diff1State <= 0)
        {
            var sum = _hardWeight + _superHardWeight;
            var draw = sum > 0 ? _random.Next(sum) : 0;
            // With weights 3 and 1 the draw is 0 to 3: 0, 1 and 2 give hard, 3 gives super-hard.
            StrategyStoreData.LevelStrategy113Diff1State = draw < _hardWeight ? 1 : 2;
        }
        return StrategyStoreData.LevelStrategy113Diff1State;
    }

    public override bool IsNextShowHard() => State() == 1;

    public override bool IsNextSuperHard() => State() == 2;

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        // This pair is drawn anew per call and independently of the hard pair, and the list must
        // not be empty.
        var (tile, rate) = _superHardPairs[_random.Next(_superHardPairs.Count)];
        info.SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(_strategyData.QuestionDir, tile, rate, 0);
        return info;
    }

    public override void OnGameWin(LevelPlayData playData) => StrategyStoreData.LevelStrategy113Diff1State = DefaultHardState;
}
