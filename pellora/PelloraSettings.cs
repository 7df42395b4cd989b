namespace Dovetta.Pellora;

/// <summary>
/// The label SDK's per-build settings. None of them is ever logged. An empty host sends that host's requests to the
/// servers inside the process.
/// </summary>
public sealed record PelloraSettings
{
    public string ApiHost { get; init; } = "";
    public string LiveOpsHost { get; init; } = "";
    public string GameId { get; init; } = "";
    public string GameSecret { get; init; } = "";
    public string BundleName { get; init; } = "";
    public string AdjustAppKey { get; init; } = "";
    public string FacebookAppId { get; init; } = "";
    public string FacebookClientToken { get; init; } = "";
    public string HelpShiftDomain { get; init; } = "";
    public string HelpShiftAppId { get; init; } = "";
    public string MediationSdkKey { get; init; } = "";
    public string BannerAdUnitId { get; init; } = "";
    public string InterstitialAdUnitId { get; init; } = "";
    public string RewardedAdUnitId { get; init; } = "";
    public string RewardedHighAdUnitId { get; init; } = "";
    public string RewardedMidAdUnitId { get; init; } = "";
    public string RewardedNormalAdUnitId { get; init; } = "";

    /// <summary>The price-floor tiers used instead when the open answer turns the test flow on.</summary>
    public string RewardedHighTestAdUnitId { get; init; } = "";
    public string RewardedMidTestAdUnitId { get; init; } = "";
    public string RewardedNormalTestAdUnitId { get; init; } = "";
    public string ConsentSettingsId { get; init; } = "";
    public string SupportEmail { get; init; } = "";

    /// <summary>Attribution event tokens by milestone name ("Level_20", "Revenue_1"...); a missing one is "TEMP_LABELKIT".</summary>
    public IReadOnlyDictionary<string, string> AdjustTokens { get; init; } = new Dictionary<string, string>();
}
