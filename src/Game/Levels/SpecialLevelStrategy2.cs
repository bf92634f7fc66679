using Game.Core.Math;

namespace Game.Levels;

/// <summary>Special levels alternate: an ice level, then a drawn type, then an ice level again.</summary>
public class SpecialLevelStrategy2 : SpecialLevelStrategy
{
    public override int GetSpecialLevelType()
    {
        if (!IsCheckLevel()) return 0;
        var period = IntMath.Divide(_playData.Level - _data.StartLevel, _data.CheckLevel);
        if (period % 2 == 0) return (int)SpecialLevelType.IceCardLevel;
        return DrawType(_specialLevelTypeList.Keys);
    }

    public override int GetSpecialLevelQuestionType(int type) =>
        type == (int)SpecialLevelType.IceCardLevel ? 1 : base.GetSpecialLevelQuestionType(type);
}
