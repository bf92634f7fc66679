/*
 * Builds layer-3 question info whose ordinary questions and hard bank come from separately
 * configured places. Init splits the folder setting once and keeps the pieces. GetNextQuestionInfo
 * then takes the hard decision and the three layers from the base class and adds the hard bank
 * fields to the result.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Layer-3 levels whose hard levels come from a layered bank of their own folder.</summary>
public class QuestionStrategy43(string? tag) : QuestionInfoStrategy10(tag)
{
    private string _defaultQuestionDir = string.Empty;
    private string _hardQuestionDir = string.Empty;
    private int _hardTileLayer;
    private int _hardRateLayer;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var fields = QuestionParams.Cut(infoStrategyData.QuestionDir, ';');
        _defaultQuestionDir = fields[0];
        // The second part packs a folder and two numbers, so "A;B_3_2" gives default folder A,
        // hard folder B, tile layer 3 and rate layer 2.
        var hard = QuestionParams.Cut(fields[1], '_');
        _hardQuestionDir = hard[0];
        _hardTileLayer = QuestionParams.Int(hard[1]);
        _hardRateLayer = QuestionParams.Int(hard[2]);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var isHard = IsNextShowHard();
        var layer1 = GetLayer1();
        var layer2 = GetLayer2();
        var layer3 = GetLayer3();
        var info = GetQuestionInfo(isHard, layer1, layer2, layer3, _defaultQuestionDir);
        // Set on ordinary levels too; the hard decision itself travels separately through isHard.
        info.IsHardDynamicQuestion = true;
        info.HardDynamicQuestionDir = _hardQuestionDir;
        info.HardTileLayer = _hardTileLayer;
        info.HardRateLayer = _hardRateLayer;
        return info;
    }
}
