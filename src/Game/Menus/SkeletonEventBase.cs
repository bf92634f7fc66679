namespace Game.Menus;

/// <summary>One timed entry of a <see cref="SkeletonEvent"/>: what happens when an animation reaches a time.</summary>
public class SkeletonEventBase
{
    public string Name = string.Empty;
    /// <summary>Seconds into the animation.</summary>
    public float Time;
    public string AnimationName = string.Empty;

    public virtual string GetEventTypeName() => "SEBase";

    public virtual void DoEvent() { }
}
