namespace Game.Strategies.Questions;

/// <summary>Type list with hard type 6 and tile layers 1 to 5.</summary>
public class QuestionStrategy15 : TypeListQuestionStrategy
{
    public const int HardType = 6;
    public const int MinTileLayer = 1;
    public const int MaxTileLayer = 5;

    protected override int HardTypeValue => HardType;
    protected override int MinTileLayerValue => MinTileLayer;
    protected override int MaxTileLayerValue => MaxTileLayer;
}
