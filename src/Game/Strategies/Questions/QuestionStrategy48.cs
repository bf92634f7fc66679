/*
 * Replaces the base class's folders with weighted draws. Init fills one list pair for ordinary
 * levels and one for the super-hard layer. GetNextQuestionInfo lets the base build the info, then
 * overwrites each folder field with one drawn folder. The two static helpers hold no state, and
 * QuestionStrategy55 uses them for its own lists.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>41 with weighted folder lists in place of single folders; a base of other members only.</summary>
public class QuestionStrategy48 : QuestionStrategy41
{
    /// <summary>
    /// Entry i of a folder list belongs to entry i of its weight list, so the two must change
    /// together.
    /// </summary>
    protected readonly List<string> _testQuestionDirs = new();
    protected readonly List<string> _defaultQuestionDirs = new();
    protected readonly List<int> _testQuestionWeights = new();
    protected readonly List<int> _defaultQuestionWeights = new();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var dirs = QuestionParams.Cut(infoStrategyData.QuestionDir, ';');
        // The default list comes first: "a:3,b:1;c:1" gives default folders a and b with weights 3
        // and 1, and test folder c.
        InitQuestionDirs(dirs[0], _defaultQuestionDirs, _defaultQuestionWeights);
        InitQuestionDirs(dirs[1], _testQuestionDirs, _testQuestionWeights);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var rate = WinRateLayer();
        var info = base.GetNextQuestionInfo(gameType);
        var dir = rate == SuperHardLayer
            ? GetRandomQuestionDir(_testQuestionDirs, _testQuestionWeights)
            : GetRandomQuestionDir(_defaultQuestionDirs, _defaultQuestionWeights);
        // One draw feeds all three fields, so ordinary, hard and super-hard questions of a level
        // share a folder; a draw per field could mix them.
        info.QuestionDir = dir;
        // Built from the drawn folder and the layers the base left in info, so it has to come
        // after the base call.
        info.SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(dir, info.Layer1, info.Layer2, info.Layer3);
        info.HardDynamicQuestionDir = dir;
        return info;
    }

    /// <summary>Items "folder:weight" separated by ','; an item without a weight throws.</summary>
    public static void InitQuestionDirs(string? questionDir, List<string> dirs, List<int> weights)
    {
        // Clearing first lets the same lists be filled again without keeping old entries.
        dirs.Clear();
        weights.Clear();
        foreach (var item in QuestionParams.Cut(questionDir, ','))
        {
            var parts = item.Split(':');
            dirs.Add(parts[0]);
            weights.Add(QuestionParams.Int(parts[1]));
        }
    }

    /// <summary>A folder by weight from the shared random source; an empty list throws.</summary>
    public static string GetRandomQuestionDir(List<string> dirs, List<int> weights)
    {
        var index = WeightedPick.Index(weights, StateRandom.Global);
        if (index < 0) throw new InvalidOperationException("empty folder list");
        return dirs[index];
    }
}
