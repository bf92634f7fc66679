namespace Engine.Animation;

/// <summary>The world form of a skeletal animation (drawn in the scene by the back end).</summary>
public sealed class SkeletonAnimation : SkeletonComponent
{
}
