namespace Dovetta.Pellora;

/// <summary>How a rewarded video ended for the player.</summary>
public enum DVRewardedAdResult { Failed = 0, Skipped = 1, Finished = 2 }
