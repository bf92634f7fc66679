namespace Game.RemoteConfig;

/// <summary>The board animation switches: times, scales and the start-up kind, with their built-in defaults.</summary>
public partial class LocalAbManager
{
    /// <summary>The strategy row's time table; a type it lacks takes the built-in default.</summary>
    public Dictionary<MahjongAnimationTimeType, float> AnimTimes { get; } = new();

    /// <summary>The strategy row's scale table; a type it lacks takes the built-in default.</summary>
    public Dictionary<MahjongAnimationScaleType, float> AnimScales { get; } = new();

    /// <summary>The strategy row's start-up kind; an id without a row gives the first kind.</summary>
    public ShowMahjongType ShowMahjongType { get; set; } = ShowMahjongType.eTopToBottom;

    public static float DefaultAnimTime(MahjongAnimationTimeType type) => type switch
    {
        MahjongAnimationTimeType.Scale_Matching_Start => 0.1f,
        MahjongAnimationTimeType.Move_Matching1 => 1.2f,
        MahjongAnimationTimeType.Move_Matching2 => 1.6f,
        MahjongAnimationTimeType.Scale_Matching_End => 0.15f,
        _ => 0f,
    };

    public static float DefaultAnimScale(MahjongAnimationScaleType type) => 0f;

    public virtual float GetAnimTime(MahjongAnimationTimeType type) =>
        AnimTimes.TryGetValue(type, out var time) ? time : DefaultAnimTime(type);

    public virtual float GetAnimScale(MahjongAnimationScaleType type) =>
        AnimScales.TryGetValue(type, out var scale) ? scale : DefaultAnimScale(type);

    public virtual ShowMahjongType GetShowMahjongType() => ShowMahjongType;
}
