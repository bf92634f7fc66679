/*
 * Picks a special type from one of several groups, the group depending on the level's distance
 * from StartLevel. Init fills two structures from Params: the groups to draw from, and a flat map
 * from type to question type that the inherited lookup reads.
 */
using Game.Core.Math;
using Game.State;

namespace Game.Levels;

/// <summary>";"-separated groups of types used in turn, one group per special level.</summary>
public class SpecialLevelStrategy3 : SpecialLevelStrategy
{
    protected List<List<int>> _specialLevelTypeListList = new();

    public override void Init(SpecialLevelStrategyData data, GamePlayData playData)
    {
        _data = data;
        _playData = playData;
        _specialLevelTypeList = new Dictionary<int, int>();
        _specialLevelTypeListList = new List<List<int>>();
        if (string.IsNullOrEmpty(data.Params)) return;
        foreach (var groupText in data.Params.Split(';'))
        {
            // Skipping empty text means a trailing ";" adds no group and leaves the group count
            // unchanged.
            if (groupText.Length == 0) continue;
            var group = new List<int>();
            foreach (var item in groupText.Split(','))
            {
                var (type, questionType) = LevelStrategyParams.Pair(item, '-', "special type and question type");
                // A type may recur in several groups; the question type of its first mention wins
                // for all of them.
                _specialLevelTypeList.TryAdd(type, questionType);
                group.Add(type);
            }
            _specialLevelTypeListList.Add(group);
        }
    }

    public override int GetSpecialLevelType()
    {
        if (_specialLevelTypeList.Count == 0 || _specialLevelTypeListList.Count == 0 || !IsCheckLevel()) return 0;
        // With three groups, a distance of 5 gives index 2.
        var group = IntMath.Remainder(_playData.Level - _data.StartLevel, _specialLevelTypeListList.Count);
        return DrawType(_specialLevelTypeListList[group]);
    }
}
