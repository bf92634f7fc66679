/*
 * Chooses between two folders at random on each request and lets the same draw decide whether the
 * layered hard bank is used. Init reads the folders and the bank's tile layer; the base class
 * supplies the rest of the info.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>A coin flip per level: folder 1 with its layered hard bank, or folder 2 with the default hard bank.</summary>
public class QuestionStrategy61 : IntervalQuestionStrategy
{
    protected string _questionDir1 = string.Empty;
    protected string _questionDir2 = string.Empty;
    protected int _hardTileLayer;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var dirs = Dirs();
        _questionDir1 = dirs[0];
        _questionDir2 = dirs[1];
        _hardTileLayer = QuestionParams.Int(Params()[1]);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        // Drawn anew on each call and not stored, so asking twice on one level can switch folders.
        var first = StateRandom.Range(StateRandom.Global, 0, 2) == 0;
        var dir = first ? _questionDir1 : _questionDir2;
        // Folder 2 turns the layered bank off, even though the bank fields below are filled in
        // either case.
        info.IsHardDynamicQuestion = first;
        info.QuestionDir = dir;
        info.HardDynamicQuestionDir = dir;
        info.HardTileLayer = _hardTileLayer;
        return info;
    }
}
