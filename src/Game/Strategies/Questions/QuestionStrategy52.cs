/*
 * Marks levels hard or super-hard when the win-rate layer matches a configured one and enough
 * levels have passed since the last such level. The last levels live in the strategy store data,
 * one record for each kind. The two queries only read these records; GetNextQuestionInfo writes
 * them while it builds the info. Init must run first, because it supplies the play data, the store
 * and the limits.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>
/// Win-rate layer decides, at most once per so many levels. The level is recorded when the answer is built, and a
/// query answers true again while the recorded level is the current one, so asking first does not eat the level.
/// </summary>
public class QuestionStrategy52 : BaseQuestionStrategy
{
    private int _hardLayer;
    private int _superHardLayer;
    /// <summary>
    /// Smallest distance in levels between two hard levels; the next field does the same for
    /// super-hard ones.
    /// </summary>
    private int _hardCheckCount;
    private int _superHardCheckCount;
    private string _defaultQuestionDir = string.Empty;
    private string _testQuestionDir = string.Empty;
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
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _hardLayer = QuestionParams.Int(param[0]);
        _superHardLayer = QuestionParams.Int(param[1]);
        _hardCheckCount = QuestionParams.Int(param[2]);
        _superHardCheckCount = QuestionParams.Int(param[3]);
        var dirs = QuestionParams.Cut(infoStrategyData.QuestionDir, ';');
        _defaultQuestionDir = dirs[0];
        _testQuestionDir = dirs[1];
    }

    /// <summary>
    /// With the layer matching, a last level of 20 and a check count of 5, level 20 is still due,
    /// 21 to 24 are not, and 25 is due again.
    /// </summary>
    private static bool IsDue(int rate, int layer, int level, int lastLevel, int checkCount) =>
        rate == layer && (level == lastLevel || level - lastLevel >= checkCount);

    public override bool IsNextShowHard() => IsDue(LayerOf(StrategyManager).GetWinRateLayer(), _hardLayer, PlayData.Level,
        _strategyStoreData.LevelStrategy52LastDiff1Level, _hardCheckCount);

    public override bool IsNextSuperHard() => IsDue(LayerOf(StrategyManager).GetWinRateLayer(), _superHardLayer, PlayData.Level,
        _strategyStoreData.LevelStrategy52LastDiff2Level, _superHardCheckCount);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = LayerOf(StrategyManager);
        var tile = layers.GetTileLayer();
        var rate = layers.GetWinRateLayer();
        // The folder follows the layer alone, so a level at the super-hard layer uses the test
        // folder even while the gap has not passed.
        var dir = rate == _superHardLayer ? _testQuestionDir : _defaultQuestionDir;
        var isHard = IsNextShowHard();
        // Written only when due; recording a level that is not due would push the next hard level
        // further away. Repeating the call on the same level keeps the answer, since level then
        // equals the record.
        if (isHard) _strategyStoreData.LevelStrategy52LastDiff1Level = PlayData.Level;
        // Kept apart from the hard record, so neither kind delays the other.
        if (IsNextSuperHard()) _strategyStoreData.LevelStrategy52LastDiff2Level = PlayData.Level;
        return LayeredInfo(isHard, dir, tile, rate);
    }

    /// <summary>
    /// Wins change nothing here, as the records are written when the info is built.
    /// </summary>
    public override void OnGameWin(LevelPlayData playData)
    {
    }
}
