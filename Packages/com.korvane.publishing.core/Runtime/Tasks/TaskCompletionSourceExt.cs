namespace Korvane.Publishing.Core;

/// <summary>
/// The re-armable completion signal behind every wait of the SDK for a state. The owner keeps the
/// source that <c>TryUpdate</c> returns. Sources made here run their waiters asynchronously, so a
/// waiter never runs on the completing thread, inside the completer's lock.
/// </summary>
public static class TaskCompletionSourceExt
{
    /// <summary>A new pending signal.</summary>
    public static TaskCompletionSource<T> NewSignal<T>() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    public static TaskCompletionSource<bool> TryUpdate(this TaskCompletionSource<bool> source, bool isCompleted, bool result) =>
        Update(source, isCompleted, result, present: true);

    public static TaskCompletionSource<bool?> TryUpdate(this TaskCompletionSource<bool?> source, bool isCompleted, bool? result) =>
        Update(source, isCompleted, result, result.HasValue);

    public static TaskCompletionSource<T?> TryUpdate<T>(this TaskCompletionSource<T?> source, bool isCompleted, T? result) where T : class =>
        Update(source, isCompleted, result, result is not null);

    static TaskCompletionSource<T> Update<T>(TaskCompletionSource<T> source, bool isCompleted, T result, bool present)
    {
        var task = source.Task;
        if (isCompleted && present)
        {
            if (source.TrySetResult(result))
                return source;
            if (task.IsCompletedSuccessfully && EqualityComparer<T>.Default.Equals(task.GetAwaiter().GetResult(), result))
                return source;
            var completed = NewSignal<T>();
            completed.SetResult(result);
            return completed;
        }
        return task.IsCompleted ? NewSignal<T>() : source;
    }
}
