/*
 * Offers an easier follow-up: when the last normal game needed restarts or shuffles, the base
 * answer is redirected to a fixed folder and layers. Init reads these from the second parameter,
 * and GetNextQuestionInfo changes only levels that are neither hard nor super-hard.
 */
using Game.Board.Model;
using Game.Core.Log;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>98; after a normal win with restarts or shuffles the next ordinary level is a fixed, not dynamic one.</summary>
public class QuestionStrategy99 : QuestionStrategy98
{
    private bool _hasEasyLevel;
    private int _tileLayer;
    private int _winRateLayer;
    private string _questionDir = string.Empty;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        // Without the second parameter _hasEasyLevel stays false and the base answers pass through
        // unchanged.
        if (string.IsNullOrEmpty(infoStrategyData.QuestionParam2))
        {
            QuestionInfoStrategyLog.Error("QuestionStrategy99 QuestionParam2 is Null!!");
            return;
        }
        var fields = QuestionParams.Cut(infoStrategyData.QuestionParam2, ',');
        _tileLayer = QuestionParams.Int(fields[0]);
        _winRateLayer = QuestionParams.Int(fields[1]);
        _questionDir = fields[2];
        _hasEasyLevel = true;
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        if (!_hasEasyLevel || info.IsHard || IsNextSuperHard() || PlayData.LastNormalModeRestartAndShuffleCount <= 0) return info;
        // A configured -1 keeps the base layer: "-1,2,folder" leaves the tile layer alone and sets
        // the win-rate layer to 2.
        if (_tileLayer != -1) info.Layer1 = _tileLayer;
        if (_winRateLayer != -1) info.Layer2 = _winRateLayer;
        info.IsDynamic = false;
        info.QuestionDir = _questionDir;
        return info;
    }
}
