namespace Korvane.Publishing.Core;

/// <summary>A thread switch that can be awaited.</summary>
public interface IAwaitable
{
    IAwaiter GetAwaiter();
}
