using Fandrel.Platform;

namespace Fandrel.Content.Meshes;

/// <summary>The colours of a track: a cool surface so gold stands out on it, and striped kerbs.</summary>
public readonly record struct TrackColors(Color Middle, Color Edge, Color Side, Color StripeA, Color StripeB);
