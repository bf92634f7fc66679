/*
 * Mixes question-mark levels into the layer-3 levels of the base class. GetNextQuestionInfo takes
 * the base answer, asks QuestionMarkRules which kind is due, and then sets the type and folder to
 * match. OnGameWin counts won question-mark levels in the stored data, and that count feeds the
 * next decision.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Layer-3 levels, some of them question-mark levels: all of the first few, then by weight.</summary>
public class QuestionStrategy80 : QuestionInfoStrategy10
{
    private int _hardInterval;
    private int _questionMarkStartLevel;
    private int _questionMarkGuideCount;
    private int _questionMarkRate;
    private int _normalQuestionRate;
    private int _hardTileLayer;
    private string _defaultQuestionDir = string.Empty;
    private string _questionMarkDir = string.Empty;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var fields = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        // The seven parameters are read by position, with the layer-3 list first, so an inserted
        // field would shift all that follow.
        ParseLayer3List(fields[0]);
        _hardInterval = QuestionParams.Int(fields[1]);
        _questionMarkStartLevel = QuestionParams.Int(fields[2]);
        _questionMarkGuideCount = QuestionParams.Int(fields[3]);
        _questionMarkRate = QuestionParams.Int(fields[4]);
        _normalQuestionRate = QuestionParams.Int(fields[5]);
        _hardTileLayer = QuestionParams.Int(fields[6]);
        var dirs = QuestionParams.Cut(infoStrategyData.QuestionDir, ';');
        _defaultQuestionDir = dirs[0];
        _questionMarkDir = dirs[1];
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    /// <summary>
    /// The default layer is refused even when the configured list contains it.
    /// </summary>
    public override bool IsLayer3Accept(int layer3) => layer3 != DefaultQuestionLayer && base.IsLayer3Accept(layer3);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        // IsNextShowHard is passed as a method, not a value, so the rule can call it if it needs
        // the answer.
        if (QuestionMarkRules.IsQuestionMarkLevel(PlayData.Level, _questionMarkStartLevel, StrategyStoreData.MysteryLevelWinCount,
                _questionMarkGuideCount, _questionMarkRate, _normalQuestionRate, IsNextShowHard))
        {
            info.Type = QuestionInfo.QuestionType.QuestionMark;
            // A question-mark level takes its hard bank from the same folder, at the configured
            // tile layer and a fixed rate layer of 100.
            info.IsHardDynamicQuestion = true;
            info.HardDynamicQuestionDir = _questionMarkDir;
            info.HardTileLayer = _hardTileLayer;
            info.HardRateLayer = 100;
            info.QuestionDir = _questionMarkDir;
        }
        else
        {
            info.Type = QuestionInfo.QuestionType.Default;
            info.QuestionDir = _defaultQuestionDir;
        }
        return info;
    }

    public override void OnGameWin(LevelPlayData playData)
    {
        base.OnGameWin(playData);
        // Only a win with question marks moves the count, so losing such a level does not use up
        // the guide count.
        if (playData.HasQuestionMark) StrategyStoreData.MysteryLevelWinCount++;
    }
}
