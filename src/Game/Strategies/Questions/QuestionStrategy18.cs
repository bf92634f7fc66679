/*
 * Takes hardness by interval from the base, then overwrites the folder with a fixed one and the
 * first layer with the layer strategy's tile layer.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Plain folder, hard every n-th level; the tile-layer add count is parsed and not applied.</summary>
public class QuestionStrategy18 : IntervalQuestionStrategy
{
    public const string DefaultQuestionDir = "StrategyGame1";
    private int _tileLayerAddCount;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        // The row must still supply this second parameter, although the layer is used without
        // adding it.
        _tileLayerAddCount = QuestionParams.Int(Params()[1]);
    }

    public int GetLayer1() => LayerOf(_strategyManager).GetTileLayer();

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.QuestionDir = DefaultQuestionDir;
        info.Layer1 = GetLayer1();
        return info;
    }
}
