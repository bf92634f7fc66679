/*
 * Chooses the question folder by tile layer and adds a separate hard bank. Init cuts the first
 * QuestionDir part into the folder list and takes the second as the hard folder.
 * GetNextQuestionInfo fills in the hard bank on every level, and IsHard says whether the level is
 * a hard one.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>A folder per tile layer ('-' list, layer 1 first, clamped to the list); hard levels from a hard folder's layered bank.</summary>
public class QuestionStrategy83 : SimpleQuestionStrategy
{
    private int _hardInterval;
    private int _hardTileLayer;
    private string[] _questionDirs = [];
    private string _hardQuestionDir = string.Empty;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _hardInterval = QuestionParams.Int(param[0]);
        _hardTileLayer = QuestionParams.Int(param[1]);
        var dirs = Dirs();
        _questionDirs = QuestionParams.Cut(dirs[0], '-');
        _hardQuestionDir = dirs[1];
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = Layers;
        var tile = layers.GetTileLayer();
        // With folders a-b-c, tile layer 1 picks a, layer 3 picks c, and layer 5 also ends at c.
        // The list needs at least one entry, as Math.Clamp throws when its maximum is below its
        // minimum.
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = tile,
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = _questionDirs[Math.Clamp(tile - 1, 0, _questionDirs.Length - 1)],
            IsHardDynamicQuestion = true,
            HardDynamicQuestionDir = _hardQuestionDir,
            HardTileLayer = _hardTileLayer,
        };
    }
}
