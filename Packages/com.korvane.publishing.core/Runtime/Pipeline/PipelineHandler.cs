namespace Korvane.Publishing.Core;

/// <summary>One step of a pipeline; it passes the item on with <see cref="InvokeNextAsync"/> or ends its journey.</summary>
public abstract class PipelineHandler<T> : IDisposable
{
    public PipelineHandler<T>? Next { get; set; }

    public abstract Task InvokeAsync(T context);

    public virtual void Dispose() => GC.SuppressFinalize(this);

    public Task InvokeNextAsync(T context) =>
        Next is { } next && !ReferenceEquals(next, this) ? next.InvokeAsync(context) : Task.CompletedTask;
}
