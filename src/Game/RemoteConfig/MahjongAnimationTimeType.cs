namespace Game.RemoteConfig;

/// <summary>The match animation's phases whose length the A/B row may set.</summary>
public enum MahjongAnimationTimeType
{
    Scale_Matching_Start = 0,
    Move_Matching1 = 1,
    Move_Matching2 = 2,
    Scale_Matching_End = 3,
}
