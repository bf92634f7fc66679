namespace Engine.Animation;

/// <summary>The skeleton, state and clock behind either form of a skeletal animation.</summary>
internal sealed class SkeletonDriver
{
    public SkeletonDataAsset? Data;
    public string InitialSkinName = string.Empty;
    public Skeleton? Skeleton;
    public AnimationState? State;
    public float TimeScale = 1f;
    public bool UnscaledTime;
    public bool Freeze;

    /// <summary>True when it built a new skeleton.</summary>
    public bool Initialize(bool overwrite)
    {
        if (Skeleton is not null && !overwrite) return false;
        if (State is not null) State.ClearTracks();
        Skeleton = null;
        State = null;
        if (Data is null) return false;
        Skeleton = new Skeleton(Data);
        State = new AnimationState(Data);
        if (!string.IsNullOrEmpty(InitialSkinName)) Skeleton.SetSkin(InitialSkinName);
        return true;
    }

    public void Tick()
    {
        if (Freeze || Skeleton is null || State is null) return;
        var dt = UnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        // Asked before the update, so the frame a track reaches its end still draws its last pose.
        if (State.IsAnimating && dt * TimeScale > 0f) Application.RequestDraw();
        State.Update(dt * TimeScale);
        Pose();
    }

    /// <summary>Shows the tracks' current times now (after a set-up pose or a new animation, before the next frame).</summary>
    public void Pose()
    {
        if (Skeleton is null || State is null) return;
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }
}
