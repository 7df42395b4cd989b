namespace Dovetta.Pellora;

/// <summary>The ad kinds the publishing SDK knows.</summary>
public enum KPAdFormat { Banner = 0, Interstitial = 1, Rewarded = 2 }
