namespace Dovetta.Pellora;

/// <summary>The health check's answer: how often to check and how many retries to allow.</summary>
public sealed class HealthCheckResponse
{
    public int retry_period;
    public int retry_count;
}
