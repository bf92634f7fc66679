using Game.Core.Extensions;
using Game.Core.Math;
using Game.State;

namespace Game.Levels;

/// <summary>
/// Every <c>CheckLevel</c> levels from <c>StartLevel</c> on, a special type drawn from the "type-questionType"
/// pairs of <c>Params</c>.
/// </summary>
public class SpecialLevelStrategy : ISpecialLevelStrategy
{
    protected Dictionary<int, int> _specialLevelTypeList = new();
    protected SpecialLevelStrategyData _data = SpecialLevelStrategyData.CreateDefault();
    protected GamePlayData _playData = new();

    public virtual void Init(SpecialLevelStrategyData data, GamePlayData playData)
    {
        _data = data;
        _playData = playData;
        _specialLevelTypeList = new Dictionary<int, int>();
        if (string.IsNullOrEmpty(data.Params)) return;
        foreach (var item in data.Params.Split(','))
        {
            var parts = item.Split('-');
            if (parts.Length < 2) continue;
            var type = LevelStrategyParams.Int(parts[0]);
            if (!_specialLevelTypeList.TryAdd(type, LevelStrategyParams.Int(parts[1])))
                throw new FormatException("special type " + type + " is listed twice: \"" + data.Params + "\"");
        }
    }

    public virtual int GetSpecialLevelType()
    {
        if (_specialLevelTypeList.Count == 0 || !IsCheckLevel()) return 0;
        return DrawType(_specialLevelTypeList.Keys);
    }

    public virtual int GetSpecialLevelQuestionType(int type) => _specialLevelTypeList.GetValueOrDefault(type);

    public bool IsDynamicLevel() => _data.IsDynamic > 0;

    /// <summary>At or after the start level, on a multiple of the period from it.</summary>
    protected bool IsCheckLevel() => IsCheckLevel(_data, _playData.Level);

    internal static bool IsCheckLevel(SpecialLevelStrategyData data, int level) =>
        level >= data.StartLevel && data.CheckLevel > 0 && IntMath.Remainder(level - data.StartLevel, data.CheckLevel) == 0;

    /// <summary>A type drawn uniformly with a fresh generator; 0 from no types.</summary>
    internal static int DrawType(IReadOnlyCollection<int> types)
    {
        if (types.Count == 0) return 0;
        var pick = ListExtension.CreateRandom().Next(types.Count);
        foreach (var type in types)
            if (pick-- == 0) return type;
        return 0;
    }
}
