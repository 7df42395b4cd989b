namespace Korvane.Publishing.KorvaneServices;

public enum ServiceEnvironment
{
    Development = 0,
    Staging = 1,
    Production = 2,
}

public enum RemoteConfigEnvironment
{
    Development = 0,
    Staging = 1,
    Production = 2,
}
