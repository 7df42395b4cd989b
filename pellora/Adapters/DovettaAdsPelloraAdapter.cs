namespace Dovetta.Pellora;

/// <summary>
/// The ads adapter: each impression's revenue goes to the attribution SDK as ad revenue, the impression's
/// parameters with it.
/// </summary>
public sealed class DovettaAdsPelloraAdapter : IDovettaAdsPelloraAdapter
{
    public void OnImpressionRevenue(double revenue, string network, string adUnitId, string adFormat,
        IReadOnlyList<KeyValuePair<string, string>> impressionParameters) =>
        PelloraCore.Instance?.AdjustPelloraAdapter?.TrackAdRevenue("applovin_max_sdk", revenue, "USD", network, adUnitId, adFormat,
            impressionParameters);
}
