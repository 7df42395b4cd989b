using System.Runtime.CompilerServices;

namespace Korvane.Publishing.Core;

/// <summary>The awaiter of a thread switch.</summary>
public interface IAwaiter : ICriticalNotifyCompletion
{
    bool IsCompleted { get; }
    void GetResult();
}
