using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// The world form's base (a renderer, sorted among canvases by its sorting layer and order): a data asset, the skin to start with, and the skeleton and animation state built from them
/// by <see cref="Initialize"/>. Tracks advance in Update, with scaled time unless <see cref="UnscaledTime"/>.
/// </summary>
public abstract class SkeletonComponent : Renderer, ISkeletonComponent
{
    private readonly SkeletonDriver _driver = new();

    public SkeletonDataAsset? SkeletonDataAsset
    {
        get => _driver.Data;
        set => _driver.Data = value;
    }

    /// <summary>Worn from initialisation on; empty = no skin.</summary>
    public string InitialSkinName
    {
        get => _driver.InitialSkinName;
        set => _driver.InitialSkinName = value ?? string.Empty;
    }

    public Skeleton? Skeleton => _driver.Skeleton;
    public AnimationState? AnimationState => _driver.State;
    public bool IsValid => _driver.Skeleton is not null;

    public float TimeScale
    {
        get => _driver.TimeScale;
        set => _driver.TimeScale = value;
    }

    public bool UnscaledTime
    {
        get => _driver.UnscaledTime;
        set => _driver.UnscaledTime = value;
    }

    public bool Freeze
    {
        get => _driver.Freeze;
        set => _driver.Freeze = value;
    }

    public float UnitsToLocal => SkeletonDataAsset?.Scale ?? 1f;

    /// <summary>
    /// Builds the skeleton and state from the data asset. Without <paramref name="overwrite"/> an already built one
    /// is kept; with it, everything playing is dropped. No data asset leaves the component empty.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (_driver.Initialize(overwrite)) OnInitialized();
    }

    /// <summary>Poses the skeleton at the tracks' times now.</summary>
    public void UpdatePose() => _driver.Pose();

    protected virtual void OnInitialized() { }

    // Data set by a template factory is there by Awake; data set after AddComponent is picked up by Start.
    protected override void Awake() => Initialize(false);

    protected override void Start() => Initialize(false);

    protected override void Update() => _driver.Tick();
}
