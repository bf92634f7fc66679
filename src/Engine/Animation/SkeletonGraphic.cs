namespace Engine.Animation;

/// <summary>The UI form of a skeletal animation: put on a UI object; it plays its starting animation on track 0 when initialised.</summary>
public sealed class SkeletonGraphic : SkeletonComponent
{
    /// <summary>Empty = nothing plays after initialisation.</summary>
    public string StartingAnimation { get; set; } = string.Empty;

    public bool StartingLoop { get; set; }

    protected override void OnInitialized()
    {
        if (!string.IsNullOrEmpty(StartingAnimation)) AnimationState!.SetAnimation(0, StartingAnimation, StartingLoop);
    }
}
