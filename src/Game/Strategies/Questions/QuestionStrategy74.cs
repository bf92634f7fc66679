/*
 * Adds an extreme question bank to the answer of QuestionStrategy48 and keeps super-hard levels
 * from repeating. Init and GetNextQuestionInfo run the base version first and then add to its
 * result. OnGameWin writes a flag into the stored strategy data, and IsNextSuperHard reads it back
 * as a veto.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>
/// 48 with an extreme bank; super-hard at arrival on the super-hard layer unless the last such level won was
/// super-hard. Its extreme query always answers false, so the extreme bank is filled and never used.
/// </summary>
public class QuestionStrategy74 : QuestionStrategy48
{
    private readonly List<string> _extremeQuestionDirs = new();
    private readonly List<int> _extremeQuestionWeights = new();
    private int _extremeTileLayer;
    private int _extremeRateLayer;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        // The extreme folders are the third part of QuestionDir, and the two layers below are the
        // seventh and eighth parameters, so both strings must be that long.
        InitQuestionDirs(QuestionParams.Cut(infoStrategyData.QuestionDir, ';')[2], _extremeQuestionDirs, _extremeQuestionWeights);
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _extremeTileLayer = QuestionParams.Int(param[6]);
        _extremeRateLayer = QuestionParams.Int(param[7]);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.ExtremeQuestionInfo = new QuestionInfoItem
        {
            QuestionDir = GetRandomQuestionDir(_extremeQuestionDirs, _extremeQuestionWeights),
            Layer1 = _extremeTileLayer < 0 ? info.Layer1 : _extremeTileLayer,
            Layer2 = _extremeRateLayer < 0 ? 2000 : _extremeRateLayer,
            Layer3 = 0,
            IsDynamicLayer = true,
        };
        return info;
    }

    public override bool IsNextSuperHard() => base.IsNextSuperHard() && !_strategyStoreData.LevelStrategy74IsLastSuperHard;

    public override bool IsNextExtremeHard() => false;

    public override void OnGameWin(LevelPlayData playData)
    {
        if (playData.GameMode != GameMode.Normal) return;
        // Other difficulties leave the flag alone, so once set it holds through ordinary wins
        // until a normal-mode win at difficulty 3.
        if (playData.Difficult == 2) _strategyStoreData.LevelStrategy74IsLastSuperHard = true;
        else if (playData.Difficult == 3) _strategyStoreData.LevelStrategy74IsLastSuperHard = false;
    }
}
