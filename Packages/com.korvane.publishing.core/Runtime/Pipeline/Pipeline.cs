namespace Korvane.Publishing.Core;

/// <summary>
/// The chain is set up on one thread before items flow; items may then pass on several threads at once.
/// </summary>
public class Pipeline<T>(IReadOnlyCollection<ILogger> loggers) : IPipeline<T>
{
    PipelineHandler<T>? first;
    PipelineHandler<T>? last;
    IPipelineTrigger<T>? trigger;

    protected IReadOnlyCollection<ILogger> Loggers => loggers;

    public virtual IPipeline<T> SetTrigger(IPipelineTrigger<T>? trigger)
    {
        if (ReferenceEquals(trigger, this.trigger))
            return this;
        if (this.trigger is { } old)
            old.OnTrigger -= InvokeAsync;
        this.trigger = trigger;
        if (trigger is not null)
            trigger.OnTrigger += InvokeAsync;
        return this;
    }

    public virtual IPipeline<T> AppendHandler(PipelineHandler<T> handler)
    {
        RemoveHandler(handler);
        if (first is null)
        {
            first = last = handler;
            return this;
        }
        var tail = last ?? first;
        while (tail.Next is { } next)
            tail = next;
        tail.Next = handler;
        last = handler;
        return this;
    }

    public virtual IPipeline<T> InsertHandler(int index, PipelineHandler<T> handler)
    {
        RemoveHandler(handler);
        if (index <= 0 || first is null)
        {
            handler.Next = first;
            first = handler;
            last ??= handler;
            return this;
        }
        var before = first;
        for (var position = 1; position < index && before.Next is { } next; position++)
            before = next;
        handler.Next = before.Next;
        before.Next = handler;
        if (handler.Next is null)
            last = handler;
        return this;
    }

    public virtual IPipeline<T> RemoveHandler(PipelineHandler<T> handler)
    {
        PipelineHandler<T>? previous = null;
        for (var current = first; current is not null; previous = current, current = current.Next)
        {
            if (!ReferenceEquals(current, handler))
                continue;
            if (previous is null)
                first = current.Next;
            else
                previous.Next = current.Next;
            if (ReferenceEquals(last, current))
                last = previous;
            current.Next = null;
            return this;
        }
        return this;
    }

    public virtual int IndexOfHandler(PipelineHandler<T> handler)
    {
        var index = 0;
        for (var current = first; current is not null; current = current.Next, index++)
            if (ReferenceEquals(current, handler))
                return index;
        return -1;
    }

    public virtual async Task InvokeAsync(T item)
    {
        if (first is not { } head)
            return;
        try
        {
            await head.InvokeAsync(item).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Pipeline invocation failed.", exception);
            throw;
        }
    }

    public virtual void Dispose()
    {
        for (var current = first; current is not null; current = current.Next)
            current.Dispose();
        GC.SuppressFinalize(this);
    }
}
