using Fandrel.Platform.Outside;

namespace Fandrel.Game;

/// <summary>Forwards ad-impression revenue and level-ups to the analytics SDK.</summary>
public sealed class ControllerFirebase : Behaviour
{
    /// <summary>The live forwarder.</summary>
    public static ControllerFirebase? instance;

    static IAdMediation? Mediation => Outside.Sdks.Mediation;

    protected override void OnCreate()
    {
        instance = this;
        if (Mediation is { } mediation) mediation.RewardedRevenuePaid += OnImpression;
    }

    protected override void OnDestroy()
    {
        if (Mediation is { } mediation) mediation.RewardedRevenuePaid -= OnImpression;
    }

    /// <summary>The analytics SDK's standard level-up event.</summary>
    public void SendLevelUpEvent(int level) =>
        Outside.Sdks.Analytics?.LogEvent("level_up", [new("level", (long)level)]);

    static void OnImpression(string adUnitId, AdInfo impression)
    {
        if (!double.IsFinite(impression.Revenue)) return;
        KeyValuePair<string, object>[] parameters =
        [
            new("ad_platform", "ironSource"),
            new("ad_source", impression.NetworkName),
            new("ad_unit_name", impression.AdUnitId),
            new("ad_format", impression.NetworkPlacement),
            new("value", impression.Revenue),
            new("currency", "USD"),
            new("precision", impression.RevenuePrecision),
        ];
        Outside.Sdks.Analytics?.LogEvent("ad_impression", parameters);
        Outside.Sdks.Analytics?.LogEvent("custom_ad_impression", parameters);
    }
}
