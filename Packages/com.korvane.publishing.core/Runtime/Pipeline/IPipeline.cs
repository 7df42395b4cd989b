namespace Korvane.Publishing.Core;

/// <summary>A singly linked chain of handlers that each item passes in turn. The mutators return the pipeline.</summary>
public interface IPipeline<T> : IDisposable
{
    IPipeline<T> SetTrigger(IPipelineTrigger<T>? trigger);
    IPipeline<T> AppendHandler(PipelineHandler<T> handler);
    IPipeline<T> InsertHandler(int index, PipelineHandler<T> handler);
    IPipeline<T> RemoveHandler(PipelineHandler<T> handler);
    int IndexOfHandler(PipelineHandler<T> handler);
    Task InvokeAsync(T item);
}
