/*
 * Decides by weight whether a level is super-hard and keeps the answer in the strategy store until
 * the next win. IsNextShowHard asks IsNextSuperHard first, so either question may trigger the
 * draw, and a level is not both. GetNextQuestionInfo fills in the hard and super-hard banks
 * whatever the decision was.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Above a start level each level is decided once by weight to be super-hard; other levels are hard every n-th level.</summary>
public class QuestionStrategy111 : SimpleQuestionStrategy
{
    private int _hardInterval;
    private int _hardTileLayer;
    private int _normalWeight;
    private int _superHardWeight;
    private int _superHardStartLevel;
    private int _superHardTileLayer;
    private string _questionDir = string.Empty;
    private string _superHardQuestionDir = string.Empty;
    private readonly Random _random = ListExtension.CreateRandom();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        // Six parameters and two folders are required, the ordinary folder first and the
        // super-hard folder second.
        var param = Params();
        _hardInterval = QuestionParams.Int(param[0]);
        _hardTileLayer = QuestionParams.Int(param[1]);
        _normalWeight = QuestionParams.Int(param[2]);
        _superHardWeight = QuestionParams.Int(param[3]);
        _superHardStartLevel = QuestionParams.Int(param[4]);
        _superHardTileLayer = QuestionParams.Int(param[5]);
        var dirs = Dirs();
        _questionDir = dirs[0];
        _superHardQuestionDir = dirs[1];
    }

    public override bool IsNextSuperHard()
    {
        var state = StrategyStoreData.LevelStrategy111Diff2State;
        // 0 and 1 are finished decisions; any other value, such as the -1 set by a win, leads to a
        // new one.
        if (state is 0 or 1) return state == 1;
        var sum = _normalWeight + _superHardWeight;
        // With weights 70 and 30 the draw runs from 0 to 99 and 0 to 29 give super-hard, a 30
        // percent chance. The start level itself is excluded, and a zero sum gives an ordinary
        // level.
        var superHard = PlayData.Level > _superHardStartLevel && sum > 0 && _random.Next(sum) < _superHardWeight;
        StrategyStoreData.LevelStrategy111Diff2State = superHard ? 1 : 0;
        return superHard;
    }

    public override bool IsNextShowHard() => !IsNextSuperHard() && LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = Layers;
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = _questionDir,
            IsHardDynamicQuestion = true,
            HardDynamicQuestionDir = _questionDir,
            HardTileLayer = _hardTileLayer,
            SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(_superHardQuestionDir, _superHardTileLayer, 1000, 0),
        };
    }

    /// <summary>
    /// The decision is cleared after a win in any game mode.
    /// </summary>
    public override void OnGameWin(LevelPlayData playData) => StrategyStoreData.LevelStrategy111Diff2State = -1;
}
