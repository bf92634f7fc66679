namespace Game.Strategies;

/// <summary>Pair-mode levels; no row creates it.</summary>
public class NormalModeStrategy11 : NormalModeStrategy
{
    public override bool IsPairMode() => true;
}
