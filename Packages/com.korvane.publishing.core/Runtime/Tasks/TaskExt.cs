namespace Korvane.Publishing.Core;

/// <summary>Lets a task run without an observer.</summary>
public static class TaskExt
{
    /// <summary>Returns at once; the task's exceptions are observed in the background and dropped.</summary>
    public static void FireAndForget(this Task? task)
    {
        if (task is null || task.IsCompletedSuccessfully || task.IsCanceled)
            return;
        task.ContinueWith(static t => _ = t.Exception, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
