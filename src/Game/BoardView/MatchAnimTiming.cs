using Game.RemoteConfig;

namespace Game.BoardView;

/// <summary>
/// When each step of a pair's match motion happens, in seconds from the sequence start (world units for widths and
/// x). The copies spread by one tile width, slide together for t2 per 100 units of the spread distance, touch, shrink
/// and fade.
/// </summary>
public readonly struct MatchAnimTiming
{
    public const float RotateStartDelay = 0.433f;
    public const float ScaleStepOffset = 0.1f;

    public MatchAnimTiming(float leftX, float rightX, float width, bool needScaleStep, bool isRotate,
        float t0, float t1, float t2, float t3)
    {
        ScaleTime = needScaleStep ? t0 : 0f;
        SpreadStart = needScaleStep ? ScaleStepOffset : 0f;
        Spread = 0.25f * t1;
        Slide = t2 * (rightX + 2f * width - leftX) * 0.01f;
        EndTime = t3;
        StartDelay = isRotate ? RotateStartDelay : 0f;
    }

    /// <summary>Time of the scale step (0 without one); the vertical moves start after it.</summary>
    public float ScaleTime { get; }

    public float SpreadStart { get; }

    /// <summary>Time of the sideways spread and of the vertical moves.</summary>
    public float Spread { get; }

    /// <summary>Time of the converging slide.</summary>
    public float Slide { get; }

    /// <summary>Time of the shrink, and again of the fade.</summary>
    public float EndTime { get; }

    /// <summary>Wait before the whole sequence (the auto-complete turn).</summary>
    public float StartDelay { get; }

    /// <summary>The moment the copies touch, from the sequence start.</summary>
    public float Contact => SpreadStart + Spread + Slide;

    public float Duration => MathF.Max(Contact + 2f * EndTime, ScaleTime + Spread);

    public static MatchAnimTiming FromConfig(float leftX, float rightX, float width, bool needScaleStep, bool isRotate)
    {
        var ab = LocalAbManager.Instance;
        float Time(MahjongAnimationTimeType type) => ab?.GetAnimTime(type) ?? LocalAbManager.DefaultAnimTime(type);
        return new MatchAnimTiming(leftX, rightX, width, needScaleStep, isRotate,
            Time(MahjongAnimationTimeType.Scale_Matching_Start), Time(MahjongAnimationTimeType.Move_Matching1),
            Time(MahjongAnimationTimeType.Move_Matching2), Time(MahjongAnimationTimeType.Scale_Matching_End));
    }
}
