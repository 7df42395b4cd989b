/*
 * Looks up each token in the build settings under the property's own name, so renaming a property
 * also changes the settings key it needs. The lookup runs at every read and yields a marked
 * placeholder instead of null or empty text, which DovettaEventUtils.SendToAdjust() recognises and
 * refuses to send.
 */
namespace Dovetta.Pellora;

/// <summary>The build's attribution event tokens, one a milestone; a build that was not set up holds "TEMP_LABELKIT".</summary>
public static class AdjustTokens
{
    /// <summary>
    /// SendToAdjust() searches for this text inside a token, so a real token must not contain it.
    /// </summary>
    public const string NotInjected = "TEMP_LABELKIT";

    public static string FullScreenWatched_10 => Token(nameof(FullScreenWatched_10));
    public static string FullScreenWatched_25 => Token(nameof(FullScreenWatched_25));
    public static string FullScreenWatched_50 => Token(nameof(FullScreenWatched_50));
    public static string Level_20 => Token(nameof(Level_20));
    public static string Level_50 => Token(nameof(Level_50));
    public static string Level_100 => Token(nameof(Level_100));
    public static string Level_200 => Token(nameof(Level_200));
    public static string Level_300 => Token(nameof(Level_300));
    public static string Level_500 => Token(nameof(Level_500));
    public static string Level_1000 => Token(nameof(Level_1000));
    public static string RewardedWatched_10 => Token(nameof(RewardedWatched_10));
    public static string RewardedWatched_25 => Token(nameof(RewardedWatched_25));
    public static string RewardedWatched_50 => Token(nameof(RewardedWatched_50));
    public static string Timespend_30 => Token(nameof(Timespend_30));
    public static string Timespend_60 => Token(nameof(Timespend_60));
    public static string Timespend_120 => Token(nameof(Timespend_120));
    public static string Timespend_210 => Token(nameof(Timespend_210));
    public static string Revenue_1 => Token(nameof(Revenue_1));
    public static string Revenue_2 => Token(nameof(Revenue_2));
    public static string Revenue_5 => Token(nameof(Revenue_5));
    public static string Revenue_10 => Token(nameof(Revenue_10));

    /// <summary>
    /// A missing entry and an empty one are treated alike: Level_20 then reads
    /// "TEMP_LABELKIT_Level_20". The appended name keeps the placeholders of different milestones
    /// distinct.
    /// </summary>
    static string Token(string name) =>
        PelloraHost.Settings.AdjustTokens.TryGetValue(name, out var token) && !string.IsNullOrEmpty(token) ? token : NotInjected + "_" + name;
}
