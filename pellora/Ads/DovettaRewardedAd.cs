/*
 * Holds the state of one request as plain fields, which the ads manager resets by creating a new
 * tracker rather than clearing this one. Tapped() comes first, since Impression() returns what it
 * stored.
 */
namespace Dovetta.Pellora;

/// <summary>The tracker of one rewarded-ad request: why it was asked for, and what became of it.</summary>
public sealed class DovettaRewardedAd
{
    public enum RewardedAdCategory { Upgrade = 0, Cosmetic = 1, Booster = 2, Income = 3, Gatcha = 4, Level = 5, Other = 6 }

    public enum RewardedAdSource { NormalLevel = 0, Shop = 1, SpecialLevel = 2, Meta = 3, IapStore = 4, LiveEvent = 5, Other = 6 }

    public string _category = "";
    public string _source = "";
    public string _item = "";
    /// <summary>
    /// Generated at construction, so each tracker has its own id.
    /// </summary>
    public string adUuid = Ulid.NewUlid().ToString();
    public string mediation_info = "";
    public string _eventType = "";
    /// <summary>
    /// Stays -1 until Shown() sets 0 or ShowFailed() sets 2; Skipped() changes only the event type.
    /// </summary>
    public int _result = -1;
    public long requestedAt = Utils.Timestamp();

    /// <summary>
    /// Stores the enum members' names as text, so Booster becomes "Booster" and renaming a member
    /// changes that text.
    /// </summary>
    public void Tapped(RewardedAdCategory category, RewardedAdSource source, string item)
    {
        _category = category.ToString();
        _source = source.ToString();
        _item = item;
        _eventType = "ad_placement_rewarded_ad_tapped";
    }

    /// <summary>Records an impression and answers where in the game the ad was asked for.</summary>
    public IEnumerable<KeyValuePair<string, string>> Impression()
    {
        _eventType = "ad_placement_rewarded_ad_impression";
        return [new("ad_placement_category", _category), new("ad_placement_source", _source), new("ad_placement_item", _item)];
    }

    public void ShowFailed()
    {
        _eventType = "ad_placement_rewarded_ad_show_failed";
        _result = 2;
    }

    public void Skipped() => _eventType = "ad_placement_rewarded_ad_skipped";

    public void Shown(string network)
    {
        mediation_info = network;
        _result = 0;
    }
}
