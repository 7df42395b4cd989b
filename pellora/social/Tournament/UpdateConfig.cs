namespace PelloraSocial.Tournament;

/// <summary>How often the tournament list is refreshed, in seconds: normally, and while one ends soon.</summary>
public sealed class UpdateConfig
{
    public float CheckInterval;
    public float EndingSoonInterval;
}
