/*
 * Draws a special type in two stages: an entry weighted by its priority, then a uniform pick among
 * that entry's types. Init parses Params into the weighted entries and a shared map from type to
 * question type. Each call to GetSpecialLevelType on a special level draws anew, so a caller that
 * needs a stable type must keep the result.
 */
using Game.State;

namespace Game.Levels;

/// <summary>Entries "types#priority": a special level picks an entry by priority, then a type of it uniformly.</summary>
public class SpecialLevelStrategy4 : ISpecialLevelStrategy
{
    protected Dictionary<int, int> _specialLevelTypeDict = new();
    protected List<SpecialLevelTypeParam> _specialLevelTypeList = new();
    protected SpecialLevelStrategyData _data = SpecialLevelStrategyData.CreateDefault();
    protected GamePlayData _playData = new();

    public virtual void Init(SpecialLevelStrategyData data, GamePlayData playData)
    {
        _data = data;
        _playData = playData;
        _specialLevelTypeDict = new Dictionary<int, int>();
        _specialLevelTypeList = new List<SpecialLevelTypeParam>();
        if (string.IsNullOrEmpty(data.Params)) return;
        foreach (var entry in data.Params.Split(';'))
        {
            var parts = LevelStrategyParams.Cut(entry, '#', 2, "special types and priority");
            var param = new SpecialLevelTypeParam { Priority = LevelStrategyParams.Int(parts[1]) };
            // An entry may have no types; it still takes its share of the weight, and picking it
            // yields 0, meaning no special level.
            if (parts[0].Length > 0)
                foreach (var item in parts[0].Split(','))
                {
                    var (type, questionType) = LevelStrategyParams.Pair(item, '-', "special type and question type");
                    // The first question type listed for a type applies in all entries that name
                    // it.
                    _specialLevelTypeDict.TryAdd(type, questionType);
                    param.TypeList.Add(type);
                }
            _specialLevelTypeList.Add(param);
        }
    }

    public virtual int GetSpecialLevelType()
    {
        if (_specialLevelTypeDict.Count == 0 || !SpecialLevelStrategy.IsCheckLevel(_data, _playData.Level)) return 0;
        var sum = 0;
        foreach (var param in _specialLevelTypeList) sum += param.Priority;
        // Without a positive total there is nothing to draw from.
        if (sum <= 0) return 0;
        var draw = StateRandom.Range(StateRandom.Global, 0, sum);
        var running = 0;
        foreach (var param in _specialLevelTypeList)
        {
            // Priorities 1 and 3 sum to 4: a draw of 0 picks the first entry, and 1 to 3 the
            // second. The strict comparison keeps an entry of priority 0 from being picked.
            running += param.Priority;
            if (running > draw) return SpecialLevelStrategy.DrawType(param.TypeList);
        }
        return 0;
    }

    public virtual int GetSpecialLevelQuestionType(int type) => _specialLevelTypeDict.GetValueOrDefault(type);

    public bool IsDynamicLevel() => _data.IsDynamic > 0;
}
