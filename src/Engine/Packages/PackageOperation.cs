using Engine.Routines;

namespace Engine.Packages;

/// <summary>
/// An asynchronous operation of the package layer, advanced once per frame on the main thread by
/// <see cref="PackageService"/>: <see cref="OnStart"/> once, <see cref="OnUpdate"/> every frame until the status is
/// final. A game's own operation derives from it and is run with <see cref="AssetPackages.StartOperation"/>.
/// A routine can yield it.
/// </summary>
public abstract class PackageOperation : AsyncOperation
{
    public OperationStatus Status { get; private set; }

    /// <summary>Why it failed; null otherwise.</summary>
    public string? Error { get; private set; }

    public bool IsFinal => Status is OperationStatus.Succeeded or OperationStatus.Failed;

    protected abstract void OnStart();

    protected abstract void OnUpdate();

    protected virtual void OnAbort()
    {
    }

    internal void Start()
    {
        if (Status != OperationStatus.None) return;
        Status = OperationStatus.Processing;
        OnStart();
    }

    internal void Tick()
    {
        if (Status == OperationStatus.Processing) OnUpdate();
    }

    internal void Abort()
    {
        if (IsFinal) return;
        OnAbort();
        SetFailed("aborted");
    }

    /// <summary>Final success; later calls do nothing.</summary>
    protected void SetSucceeded()
    {
        if (IsFinal) return;
        Status = OperationStatus.Succeeded;
        Complete();
    }

    /// <summary>Final failure with its reason; later calls do nothing.</summary>
    protected void SetFailed(string error)
    {
        if (IsFinal) return;
        Status = OperationStatus.Failed;
        Error = error;
        Complete();
    }
}
