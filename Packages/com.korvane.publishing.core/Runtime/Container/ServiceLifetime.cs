namespace Korvane.Publishing.Core;

/// <summary>How long a built service is kept.</summary>
public enum ServiceLifetime
{
    Singleton = 0,
    Scoped = 1,
    Transient = 2,
}
