namespace Engine.Animation;

/// <summary>The world form of a skeletal animation; <see cref="Color"/> tints the skeleton.</summary>
public sealed class SkeletonAnimation : SkeletonComponent
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            if (Skeleton is { } s) s.Color = value;
        }
    }

    protected override void OnInitialized() => Skeleton!.Color = _color;
}
