using Engine.Animation;
using Engine.Diagnostics;

namespace Game.Core.Extensions;

/// <summary>Moves a skeletal animation between its UI form and its world form: same data, skin and track-0 animation.</summary>
public static class SkeletonCopyExtension
{
    /// <summary>Makes the UI form show what the world form shows; the animation restarts, looping.</summary>
    public static void CopyDataFrom(this SkeletonGraphic sg, SkeletonAnimation sa)
    {
        if (sg is null || sa is null)
        {
            EngineLog.Error("[SkeletonCopyExtension] CopyDataFrom: missing skeleton");
            return;
        }
        var skinName = sa.Skeleton?.Skin?.Name;
        var animationName = sa.AnimationState?.GetCurrent(0)?.Animation.Name;
        sg.SkeletonDataAsset = sa.SkeletonDataAsset;
        sg.InitialSkinName = skinName ?? string.Empty;
        if (animationName is not null) sg.StartingAnimation = animationName;
        sg.Initialize(true);
        if (animationName is not null) sg.AnimationState?.SetAnimation(0, animationName, true);
        if (skinName is not null) sg.Skeleton?.SetSkin(skinName);
    }

    /// <summary>Makes the world form show what the UI form shows; the animation restarts, looping.</summary>
    public static void CopyDataFrom(this SkeletonAnimation sa, SkeletonGraphic sg)
    {
        if (sa is null || sg is null)
        {
            EngineLog.Error("[SkeletonCopyExtension] CopyDataFrom: missing skeleton");
            return;
        }
        var skinName = sg.Skeleton?.Skin?.Name;
        var animationName = sg.AnimationState?.GetCurrent(0)?.Animation.Name;
        sa.SkeletonDataAsset = sg.SkeletonDataAsset;
        sa.InitialSkinName = skinName ?? string.Empty;
        sa.Initialize(true);
        if (animationName is not null) sa.AnimationState?.SetAnimation(0, animationName, true);
        if (skinName is not null) sa.Skeleton?.SetSkin(skinName);
    }
}
