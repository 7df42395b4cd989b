namespace Fandrel.Desktop.Hosting;

/// <summary>The "korvane" settings: one base URL of the group's service API per environment.</summary>
public sealed class PublishingHostSettings
{
    public string DevelopmentHost { get; init; } = "";
    public string StagingHost { get; init; } = "";
    public string ProductionHost { get; init; } = "";
}
