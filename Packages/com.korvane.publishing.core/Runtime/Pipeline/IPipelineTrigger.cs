namespace Korvane.Publishing.Core;

/// <summary>Something that pushes items into the pipelines that listen to it.</summary>
public interface IPipelineTrigger<T>
{
    bool? IsStarted { get; set; }
    event Func<T, Task> OnTrigger;
}
