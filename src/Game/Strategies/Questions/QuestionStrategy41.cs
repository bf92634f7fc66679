/*
 * Chooses difficulty and folder from the current win-rate layer. GetNextQuestionInfo records the
 * level at which the super-hard layer was reached, and IsNextSuperHard compares that record with
 * the current level. The record changes there and not on a win, so OnGameWin has nothing to do.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>
/// Win-rate layer decides: the hard layer gives hard levels; the level at which the layer arrives at the super-hard
/// layer is super-hard, the following levels there come from the test folder.
/// </summary>
public class QuestionStrategy41 : BaseQuestionStrategy
{
    protected int _hardLayer;
    protected int SuperHardLayer;
    protected string _defaultQuestionDir = string.Empty;
    protected string _testQuestionDir = string.Empty;
    protected GamePlayData PlayData = null!;
    protected StrategyStoreData _strategyStoreData = null!;
    protected QuestionInfoStrategyData _strategyData = null!;
    protected StrategyManager? StrategyManager;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        PlayData = storeData.GamePlayData;
        _strategyStoreData = storeData.StrategyStoreData;
        _strategyData = infoStrategyData;
        StrategyManager = CurrentStrategyManager();
        // Both the parameters and the folders need two fields: hard then super-hard layer, and
        // default then test folder.
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _hardLayer = QuestionParams.Int(param[0]);
        SuperHardLayer = QuestionParams.Int(param[1]);
        var dirs = QuestionParams.Cut(infoStrategyData.QuestionDir, ';');
        _defaultQuestionDir = dirs[0];
        _testQuestionDir = dirs[1];
    }

    protected int WinRateLayer() => LayerOf(StrategyManager).GetWinRateLayer();

    public override bool IsNextShowHard() => WinRateLayer() == _hardLayer;

    public override bool IsNextSuperHard()
    {
        var arrived = _strategyStoreData.LevelStrategy41Diff2Level;
        // If the layer is reached at level 30, the answer is true before 30 is stored and stays
        // true while level 30 is played. At level 31 the stored 30 no longer matches, so the level
        // is not super-hard.
        return WinRateLayer() == SuperHardLayer && (arrived <= 0 || arrived == PlayData.Level);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = LayerOf(StrategyManager);
        var tile = layers.GetTileLayer();
        var rate = layers.GetWinRateLayer();
        string dir;
        if (rate == SuperHardLayer)
        {
            dir = _testQuestionDir;
            // Storing only over 0 keeps the arrival level while the player stays at this layer.
            if (_strategyStoreData.LevelStrategy41Diff2Level == 0) _strategyStoreData.LevelStrategy41Diff2Level = PlayData.Level;
        }
        else
        {
            dir = _defaultQuestionDir;
            // Leaving the layer clears the record, so a later return counts as a new arrival.
            _strategyStoreData.LevelStrategy41Diff2Level = 0;
        }
        return LayeredInfo(IsNextShowHard(), dir, tile, rate);
    }

    public override void OnGameWin(LevelPlayData playData)
    {
    }
}
