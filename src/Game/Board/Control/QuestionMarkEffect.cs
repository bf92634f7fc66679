namespace Game.Board.Control;

/// <summary>Marks a match of the question-mark tile; the rules start its auto-complete.</summary>
public sealed class QuestionMarkEffect : BlockFeature
{
    public override BlockFeatureType GetCardEffectType() => BlockFeatureType.MagicCube;
}
