namespace Game.Strategies.Questions;

/// <summary>Type list with hard type 0 and tile layers 1 to 8.</summary>
public class QuestionStrategy19 : TypeListQuestionStrategy
{
    public const int HardType = 0;
    public const int MinTileLayer = 1;
    public const int MaxTileLayer = 8;

    protected override int HardTypeValue => HardType;
    protected override int MinTileLayerValue => MinTileLayer;
    protected override int MaxTileLayerValue => MaxTileLayer;
}
