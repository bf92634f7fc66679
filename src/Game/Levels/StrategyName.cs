/*
 * Gives each strategy one spelling as a compile-time constant, so table keys and tag-update
 * arguments can be compared as plain strings. TableNames is built from the constants themselves,
 * so a changed value carries over to it, while a newly added constant stays out of the array until
 * it is listed there too.
 */
namespace Game.Levels;

/// <summary>The strategy names: keys of the "StrategyConfig" cells and arguments of <c>OnTagValueUpdate</c>.</summary>
public static class StrategyName
{
    /// <summary>
    /// The string value is what table text has to match; renaming the identifier alone changes
    /// nothing at run time.
    /// </summary>
    public const string QuestionStrategy = "QuestionStrategy";
    public const string NormalStrategy = "NormalStrategy";
    public const string NormalModeStrategy = "NormalModeStrategy";
    public const string LayerStrategy = "LayerStrategy";
    public const string SpecialLevelStrategy = "SpecialLevelStrategy";
    public const string BlockDisplayStrategy = "BlockDisplayStrategy";
    public const string DesignQuestionStrategy = "DesignQuestionStrategy";
    public const string QuestionLayerStrategy = "QuestionLayerStrategy";
    public const string NormalBackStrategy = "NormalBackStrategy";
    public const string BlockMaterialStrategy = "BlockMaterialStrategy";
    public const string LocalABStrategy = "LocalABStrategy";
    public const string RewardLayerStrategy = "RewardLayerStrategy";
    public const string BlockBackStrategy = "BlockBackStrategy";

    /// <summary>The names read from a table row, in order; "NormalModeStrategy" is not among them.</summary>
    public static readonly string[] TableNames =
    [
        QuestionStrategy, NormalStrategy, LayerStrategy, SpecialLevelStrategy, BlockDisplayStrategy, DesignQuestionStrategy,
        QuestionLayerStrategy, NormalBackStrategy, BlockMaterialStrategy, LocalABStrategy, RewardLayerStrategy, BlockBackStrategy,
    ];
}
