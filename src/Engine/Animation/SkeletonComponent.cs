namespace Engine.Animation;

/// <summary>
/// What the world and UI forms of a skeletal animation share: a data asset, the skin to start with, and the
/// skeleton and animation state built from them by <see cref="Initialize"/>. Tracks advance with scaled time.
/// </summary>
public abstract class SkeletonComponent : Component
{
    public SkeletonDataAsset? SkeletonDataAsset { get; set; }

    /// <summary>Worn from initialisation on; empty = no skin.</summary>
    public string InitialSkinName { get; set; } = string.Empty;

    public Skeleton? Skeleton { get; private set; }
    public AnimationState? AnimationState { get; private set; }
    public bool IsValid => Skeleton is not null;

    /// <summary>
    /// Builds the skeleton and state from the data asset. Without <paramref name="overwrite"/> an already built one
    /// is kept; with it, everything playing is dropped. No data asset leaves the component empty.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (IsValid && !overwrite) return;
        Skeleton = null;
        AnimationState = null;
        var data = SkeletonDataAsset;
        if (data is null) return;
        Skeleton = new Skeleton(data);
        AnimationState = new AnimationState(data);
        if (!string.IsNullOrEmpty(InitialSkinName)) Skeleton.SetSkin(InitialSkinName);
        OnInitialized();
    }

    protected virtual void OnInitialized() { }

    // Data set by a template factory is there by Awake; data set after AddComponent is picked up by Start.
    protected override void Awake() => Initialize(false);

    protected override void Start() => Initialize(false);

    protected override void Update() => AnimationState?.Update(Engine.Time.DeltaTime);
}
