using System.Collections;

namespace Game.Core.Extensions;

public static class TaskExtension
{
    /// <summary>A routine that waits frame by frame for the task; a failed task raises its error.</summary>
    public static IEnumerator AsIEnumerator(this Task task)
    {
        while (!task.IsCompleted) yield return null;
        if (task.IsFaulted) throw task.Exception!.InnerExceptions.Count == 1 ? task.Exception.InnerException! : task.Exception;
        if (task.IsCanceled) throw new TaskCanceledException(task);
    }
}
