using System.Collections.Concurrent;

namespace Korvane.Publishing.Core;

public sealed class MetadataStore : IMetadataStore
{
    public ConcurrentDictionary<string, object?> PublisherMetadata { get; } = new();
}
