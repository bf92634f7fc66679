namespace Engine.Packages;

/// <summary>
/// An operation whose work may run off the main thread (a fetch); its result is applied on the main thread in the
/// first frame after the work ended. The apply step answers null for success or the reason of the failure.
/// </summary>
public class WorkOperation<T> : PackageOperation, IBackgroundWork
{
    private readonly Func<CancellationToken, Task<T>> _work;
    private readonly Func<T, string?> _apply;
    private readonly CancellationTokenSource _cancel = new();
    private Task<T>? _task;

    internal WorkOperation(Func<CancellationToken, Task<T>> work, Func<T, string?> apply)
    {
        _work = work;
        _apply = apply;
    }

    public Task? PendingTask => _task is { IsCompleted: false } ? _task : null;

    protected override void OnStart()
    {
        try { _task = _work(_cancel.Token); }
        catch (Exception e) { _task = Task.FromException<T>(e); }
    }

    protected override void OnUpdate()
    {
        if (_task is not { IsCompleted: true } task) return;
        _cancel.Dispose();
        if (task.IsFaulted) SetFailed(PackageErrors.Describe(task.Exception!.InnerException ?? task.Exception));
        else if (task.IsCanceled) SetFailed("cancelled");
        else if (_apply(task.Result) is { } error) SetFailed(error);
        else SetSucceeded();
    }

    protected override void OnAbort() => _cancel.Cancel();
}

/// <summary>Work that ends with no value: the apply step only answers success or the reason.</summary>
internal sealed class ActionOperation : WorkOperation<string?>
{
    public ActionOperation(Func<string?> mainThreadWork)
        : base(_ => Task.FromResult<string?>(null), _ => mainThreadWork())
    {
    }
}
