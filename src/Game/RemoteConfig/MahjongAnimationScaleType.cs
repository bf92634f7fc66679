namespace Game.RemoteConfig;

/// <summary>The animation values the A/B row may set besides times.</summary>
public enum MahjongAnimationScaleType
{
    SelectMahjongLoop = 0,
}
