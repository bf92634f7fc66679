namespace Engine.Animation;

/// <summary>What the world form (<see cref="SkeletonAnimation"/>) and the UI form (<see cref="SkeletonGraphic"/>) share.</summary>
public interface ISkeletonComponent
{
    SkeletonDataAsset? SkeletonDataAsset { get; set; }
    string InitialSkinName { get; set; }
    Skeleton? Skeleton { get; }
    AnimationState? AnimationState { get; }
    bool IsValid { get; }

    /// <summary>Multiplies the state's clock.</summary>
    float TimeScale { get; set; }

    /// <summary>The clock follows real time, not the game's time scale.</summary>
    bool UnscaledTime { get; set; }

    /// <summary>Neither clock nor pose moves; no notices come.</summary>
    bool Freeze { get; set; }

    Transform Transform { get; }

    void Initialize(bool overwrite);

    /// <summary>
    /// Skeleton space to the component's local space: the UI form draws one skeleton unit per UI pixel; the world
    /// form one per local unit times the data's scale.
    /// </summary>
    float UnitsToLocal { get; }
}
