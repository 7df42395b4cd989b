using System.Collections.Concurrent;

namespace Korvane.Publishing.Core;

/// <summary>The publisher's metadata that the analytics stamp on every event.</summary>
public interface IMetadataStore
{
    ConcurrentDictionary<string, object?> PublisherMetadata { get; }
}
