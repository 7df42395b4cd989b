using Fandrel.Platform.Outside;

namespace Fandrel.Game;

/// <summary>
/// Forwards level-ups, and the impressions an ad network reports of its own, to the analytics SDK. The desktop's
/// mediation reports impressions only through the label's ads manager, which forwards them itself, so here nothing
/// feeds <see cref="OnAdImpression"/> and each impression reaches the analytics SDK once.
/// </summary>
public sealed class ControllerFirebase : Behaviour
{
    /// <summary>The live forwarder.</summary>
    public static ControllerFirebase? instance;

    protected override void OnCreate() => instance = this;

    /// <summary>The analytics SDK's standard level-up event.</summary>
    public void SendLevelUpEvent(int level) =>
        Outside.Sdks.Analytics?.LogEvent("level_up", [new("level", (long)level)]);

    /// <summary>One impression with revenue becomes the two impression events; one without revenue sends nothing.</summary>
    public static void OnAdImpression(AdInfo impression)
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
