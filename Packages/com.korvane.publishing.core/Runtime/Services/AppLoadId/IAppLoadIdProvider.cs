namespace Korvane.Publishing.Core;

/// <summary>
/// 64-bit ids of this process start (cold) and of its latest background, foreground or terminate (warm).
/// Ids made here are odd; their server form has the lowest bit cleared.
/// </summary>
public interface IAppLoadIdProvider
{
    long? PreviousColdId { get; }
    long ColdId { get; }
    long ColdIdCounter { get; }
    long WarmId { get; }
    long WarmIdCounter { get; }
    long CurrentId { get; }
    long ServerLoadId { get; }
    event Action<AppLoadIdType, AppLoadIdUpdateReason> OnChanged;
}
