/*
 * Chooses between two weighted folder sets by the current win-rate layer and lets one level per
 * stay at the super-hard layer be super-hard. Init splits the row into the two layers and the
 * folder lists. GetNextQuestionInfo then keeps the arrival level in the save, and IsNextSuperHard
 * compares that mark with the current level. The mark is the only state that links one level to
 * the next, so both methods must agree on its meaning: 0 stands for not arrived.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>
/// Arrival at the super-hard win-rate layer gives one super-hard level; the levels after it at that layer are hard
/// levels from the test folders.
/// </summary>
public class QuestionInfoStrategy48 : BaseQuestionStrategy
{
    private int _hardLayer;
    protected int SuperHardLayer;
    protected GamePlayData PlayData = null!;
    protected StrategyStoreData _strategyStoreData = null!;
    protected QuestionInfoStrategyData _strategyData = null!;
    protected StrategyManager? StrategyManager;
    private readonly List<string> _testQuestionDirs = new();
    private readonly List<string> _defaultQuestionDirs = new();
    private readonly List<int> _testQuestionWeights = new();
    private readonly List<int> _defaultQuestionWeights = new();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        PlayData = storeData.GamePlayData;
        _strategyStoreData = storeData.StrategyStoreData;
        _strategyData = infoStrategyData;
        StrategyManager = CurrentStrategyManager();
        // Two fields are required, the hard layer and then the super-hard layer; a single field
        // such as the default "0" throws on the second index.
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _hardLayer = QuestionParams.Int(param[0]);
        SuperHardLayer = QuestionParams.Int(param[1]);
        var dirs = QuestionParams.Cut(infoStrategyData.QuestionDir, ';');
        InitQuestionDirs(dirs[0], _defaultQuestionDirs, _defaultQuestionWeights);
        // Without a second folder text the test lists stay empty, and levels at the super-hard
        // layer then get an empty folder name.
        if (dirs.Length > 1) InitQuestionDirs(dirs[1], _testQuestionDirs, _testQuestionWeights);
    }

    public override bool IsNextShowHard()
    {
        var rate = LayerOf(StrategyManager).GetWinRateLayer();
        return rate == _hardLayer || rate == SuperHardLayer;
    }

    /// <summary>
    /// A mark of 0 or below also counts as arrival, so the answer is the same before and after
    /// GetNextQuestionInfo stores the level. With arrival at level 37, level 37 is super-hard;
    /// level 38 at the same layer is not, but stays hard.
    /// </summary>
    public override bool IsNextSuperHard()
    {
        var arrived = _strategyStoreData.QuestionInfoStrategy48SuperHardLevel;
        return LayerOf(StrategyManager).GetWinRateLayer() == SuperHardLayer && (arrived <= 0 || arrived == PlayData.Level);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = LayerOf(StrategyManager);
        var tile = layers.GetTileLayer();
        var rate = layers.GetWinRateLayer();
        string dir;
        if (rate == SuperHardLayer)
        {
            // Written only while the mark is 0: overwriting it on later levels would make every
            // level at this layer super-hard.
            if (_strategyStoreData.QuestionInfoStrategy48SuperHardLevel == 0)
                _strategyStoreData.QuestionInfoStrategy48SuperHardLevel = PlayData.Level;
            dir = GetRandomQuestionDir(_testQuestionDirs, _testQuestionWeights);
        }
        else
        {
            // Leaving the layer clears the mark, so a later return counts as a new arrival.
            _strategyStoreData.QuestionInfoStrategy48SuperHardLevel = 0;
            dir = GetRandomQuestionDir(_defaultQuestionDirs, _defaultQuestionWeights);
        }
        return LayeredInfo(IsNextShowHard(), dir, tile, rate);
    }

    public override void OnGameWin(LevelPlayData playData)
    {
    }

    /// <summary>As <see cref="QuestionStrategy48.InitQuestionDirs"/>, but an empty or absent text leaves both lists empty.</summary>
    public static void InitQuestionDirs(string? questionDir, List<string> dirs, List<int> weights)
    {
        if (string.IsNullOrEmpty(questionDir))
        {
            dirs.Clear();
            weights.Clear();
            return;
        }
        QuestionStrategy48.InitQuestionDirs(questionDir, dirs, weights);
    }

    /// <summary>As <see cref="QuestionStrategy48.GetRandomQuestionDir"/>, but empty lists give an empty folder name.</summary>
    public static string GetRandomQuestionDir(List<string> dirs, List<int> weights) =>
        dirs.Count == 0 && weights.Count == 0 ? string.Empty : QuestionStrategy48.GetRandomQuestionDir(dirs, weights);
}
