/*
 * Serves layer-3 questions and adds separate hard and super-hard banks when the row supplies them.
 * The constructor reads the streak rule and third-layer list from the tag, and Init then reads the
 * banks from QuestionParam2. GetNextQuestionInfo lays those banks over the base result. OnGameWin
 * updates a stored win streak, which IsNextSuperHard compares with the threshold from the tag.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Layer-3 levels with optional own hard and super-hard banks, and 69's streak super-hard levels.</summary>
public class QuestionStrategy106 : QuestionInfoStrategy10
{
    protected readonly int _normalStreakWinCountToNextSuperHard;
    protected readonly int _superHardStreakMinLevel;
    private bool _hasHardBank;
    private string _hardQuestionDir = string.Empty;
    private int _hardTileLayer;
    private int _hardRateLayer;
    private bool _hasSuperHardBank;
    private string _superHardQuestionDir = string.Empty;
    private int _superHardTileLayer;
    private int _superHardRateLayer;

    /// <summary>
    /// The tag needs at least three fields split by semicolons: the third-layer list, the streak
    /// threshold and the minimum level handed to the streak update.
    /// </summary>
    public QuestionStrategy106(string? tag)
    {
        var fields = QuestionParams.Cut(tag, ';');
        _normalStreakWinCountToNextSuperHard = QuestionParams.Int(fields[1]);
        _superHardStreakMinLevel = QuestionParams.Int(fields[2]);
        ParseLayer3List(fields[0]);
    }

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        if (string.IsNullOrEmpty(infoStrategyData.QuestionParam2)) return;
        // Each group is folder, tile layer, rate layer: "a,3,200;b,4,300" gives hard bank a at 3
        // and 200, and super-hard bank b at 4 and 300.
        var groups = QuestionParams.Cut(infoStrategyData.QuestionParam2, ';');
        var hard = QuestionParams.Cut(groups[0], ',');
        _hasHardBank = true;
        _hardQuestionDir = hard[0];
        _hardTileLayer = QuestionParams.Int(hard[1]);
        _hardRateLayer = QuestionParams.Int(hard[2]);
        // A lone hard group is valid; the super-hard path then stays as the base set it.
        if (groups.Length < 2) return;
        var super = QuestionParams.Cut(groups[1], ',');
        _hasSuperHardBank = true;
        _superHardQuestionDir = super[0];
        _superHardTileLayer = QuestionParams.Int(super[1]);
        _superHardRateLayer = QuestionParams.Int(super[2]);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        if (_hasHardBank)
        {
            info.IsHardDynamicQuestion = true;
            info.HardDynamicQuestionDir = _hardQuestionDir;
            info.HardTileLayer = _hardTileLayer;
            info.HardRateLayer = _hardRateLayer;
        }
        if (_hasSuperHardBank)
            info.SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(_superHardQuestionDir, _superHardTileLayer,
                _superHardRateLayer, 0);
        return info;
    }

    /// <summary>
    /// A positive special level type blocks super-hard however long the streak is.
    /// </summary>
    public override bool IsNextSuperHard() =>
        SpecialLevelTypeOf(StrategyManager) <= 0
        && StrategyStoreData.LevelStrategyNormalPerfectWinStreak >= _normalStreakWinCountToNextSuperHard;

    // The third layer stays until it is no longer accepted.
    public override void OnGameWin(LevelPlayData playData) =>
        UpdatePerfectWinStreak(StrategyStoreData, playData, _superHardStreakMinLevel);
}
