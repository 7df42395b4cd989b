namespace Dovetta.Pellora;

/// <summary>The ads adapter: each impression's revenue goes to the attribution SDK as ad revenue.</summary>
public sealed class DovettaAdsPelloraAdapter : IDovettaAdsPelloraAdapter
{
    public void OnImpressionRevenue(double revenue, string network, string adUnitId) =>
        PelloraCore.Instance?.AdjustPelloraAdapter?.TrackAdRevenue("applovin_max_sdk", revenue, "USD", network, adUnitId, "Rewarded Video", []);
}
