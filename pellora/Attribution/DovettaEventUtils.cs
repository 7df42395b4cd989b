/*
 * Turns game progress into attribution tokens along two paths: fixed milestones chosen in the Send
 * methods, and server rules evaluated by CheckDynamicEvents(). The Send methods pass their token
 * to SendToAdjust(), which filters out empty and placeholder ones, and then check the rules
 * against fresh counters. Preferences holds the progress and the sets of tokens already sent. The
 * rules live only in memory, so none can match until FetchTokenLogicsFromEndpoint() has delivered
 * them.
 */
using System.Collections;
using Fandrel.Platform.Storage;

namespace Dovetta.Pellora;

/// <summary>
/// Attribution milestones (levels, rewarded ads, play time, impression revenue) and the server's rules; each token
/// goes to the attribution SDK once, except the revenue ones, which follow every large impression.
/// </summary>
public sealed class DovettaEventUtils
{
    const string Tag = "[DovettaEventUtils]";
    public const string SentTokensKey = "DV_Sent_Tokens";
    public const string SentLevelTokensKey = "DV_Sent_Level_Tokens";
    public const string PlayTimeCounterKey = "DV_PlayTime_Counter_v2";
    const double MillisPerMinute = 60_000;

    /// <summary>
    /// Position matters: the stored counter indexes this array, and the switch in
    /// SendTimeSpendEvents() maps the same index to a token. Change both together.
    /// </summary>
    static readonly int[] PlayTimeThresholdsMinutes = [30, 60, 120, 210];

    static DovettaEventUtils? instance;

    List<Events> rules = [];
    /// <summary>
    /// Limits the "disabled" log line to once per instance, since the check runs after many game
    /// events.
    /// </summary>
    bool disabledNoted;

    public static DovettaEventUtils GetInstance() => instance ??= new DovettaEventUtils();

    public IReadOnlyList<Events> Rules => rules;

    /// <summary>The level milestone; a level replayed after a failure does not send its token again.</summary>
    public void SendLevelEvents(int level)
    {
        var token = level switch
        {
            20 => AdjustTokens.Level_20,
            50 => AdjustTokens.Level_50,
            100 => AdjustTokens.Level_100,
            200 => AdjustTokens.Level_200,
            300 => AdjustTokens.Level_300,
            500 => AdjustTokens.Level_500,
            1000 => AdjustTokens.Level_1000,
            _ => "",
        };
        if (token.Length > 0)
        {
            var sent = ReadSet(SentLevelTokensKey);
            // Add() returns false for a token already in the stored set, which is what stops the
            // repeat.
            if (sent.Add(token))
            {
                SendToAdjust(token);
                WriteSet(SentLevelTokensKey, sent);
            }
        }
        else
        {
            // An ordinary level arrives here with an empty token, so this call only logs that no
            // condition matched.
            SendToAdjust(token);
        }
        CheckDynamicEvents();
    }

    /// <summary>
    /// The token is chosen from the count stored before this call, and only exact values match;
    /// both counters then rise by one.
    /// </summary>
    public void SendRewardedEvents()
    {
        var count = Preferences.GetInt(MetaDataUtils.RewardedWatchCounter);
        var token = count switch
        {
            10 => AdjustTokens.RewardedWatched_10,
            25 => AdjustTokens.RewardedWatched_25,
            50 => AdjustTokens.RewardedWatched_50,
            _ => "",
        };
        // Stored before CheckDynamicEvents(), so the rules see the raised total.
        Preferences.SetInt(MetaDataUtils.RewardedWatchCounter, count + 1);
        Preferences.SetInt(MetaDataUtils.SessionRewardedWatchCounter, Preferences.GetInt(MetaDataUtils.SessionRewardedWatchCounter) + 1);
        SendToAdjust(token);
        CheckDynamicEvents();
    }

    /// <summary>
    /// Sends at most one milestone per call. With 130 minutes played and the counter at 0, three
    /// calls send the 30, 60 and 120 tokens in turn, and a fourth sends nothing until 210.
    /// </summary>
    public void SendTimeSpendEvents()
    {
        var index = Preferences.GetInt(PlayTimeCounterKey);
        if (index < PlayTimeThresholdsMinutes.Length && PlayTimeMinutes() >= PlayTimeThresholdsMinutes[index])
        {
            SendToAdjust(index switch
            {
                0 => AdjustTokens.Timespend_30,
                1 => AdjustTokens.Timespend_60,
                2 => AdjustTokens.Timespend_120,
                _ => AdjustTokens.Timespend_210,
            });
            Preferences.SetInt(PlayTimeCounterKey, index + 1);
        }
        CheckDynamicEvents();
    }

    /// <summary>
    /// Only the highest band reached is sent, so 7.5 sends Revenue_5 alone. Revenue below 1 returns
    /// without checking the rules.
    /// </summary>
    public void SendRevenueEvents(double revenue)
    {
        var token = revenue switch
        {
            >= 10 => AdjustTokens.Revenue_10,
            >= 5 => AdjustTokens.Revenue_5,
            >= 2 => AdjustTokens.Revenue_2,
            >= 1 => AdjustTokens.Revenue_1,
            _ => null,
        };
        if (token == null) return;
        SendToAdjust(token);
        CheckDynamicEvents();
    }

    /// <summary>
    /// Reads stored milliseconds and drops the fraction, so 150000 gives 2 minutes. Text that is
    /// not a whole number counts as 0.
    /// </summary>
    static long PlayTimeMinutes()
    {
        var text = Utils.ReadFromFile(PelloraConstants.TimeSpend);
        return long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var ms)
            ? (long)(ms / MillisPerMinute)
            : 0;
    }

    public static void SendToAdjust(string token)
    {
        if (string.IsNullOrEmpty(token))
        {
            PelloraLog.Log(Tag, "Token is not filled, no condition is matched");
            return;
        }
        if (token.Contains(AdjustTokens.NotInjected, StringComparison.Ordinal))
        {
            PelloraLog.LogError(Tag, "Token is not injected. Make sure you imported the labelkit correctly.");
            return;
        }
        // Without a core or an adapter the token goes nowhere, and the caller is not told.
        PelloraCore.Instance?.AdjustPelloraAdapter?.TrackAdjustEvent(token);
    }

    /// <summary>
    /// Sends the token of each rule whose condition holds and that has not been sent before. A
    /// missing core does not stop the check; only a core that has dynamic events disabled does.
    /// </summary>
    public void CheckDynamicEvents()
    {
        var core = PelloraCore.Instance;
        if (core != null && !core.openResponse.internal_config.dynamic_events_enabled)
        {
            if (!disabledNoted) PelloraLog.Log("<ADJUSTEVENTS>", "Dynamic Events Disabled");
            disabledNoted = true;
            return;
        }
        if (rules.Count == 0)
        {
            PelloraLog.Log("<ADJUSTEVENTS>", "No dynamic events to check");
            return;
        }
        // These keys are the names a rule's condition can be evaluated against, so renaming one
        // affects the conditions the server sends.
        var values = new Dictionary<string, double>
        {
            ["level"] = Preferences.GetInt(MetaDataUtils.CurrentLevel),
            ["totalInterstitialCount"] = Preferences.GetInt(MetaDataUtils.InterstitialWatchCounter),
            ["totalRewardedCount"] = Preferences.GetInt(MetaDataUtils.RewardedWatchCounter),
            ["timespend"] = PlayTimeMinutes(),
            ["ltv"] = LtvManager.GetInstance().LifeTimeRevenue,
        };
        var sent = ReadSet(SentTokensKey);
        var changed = false;
        foreach (var rule in rules)
        {
            if (string.IsNullOrEmpty(rule.token) || sent.Contains(rule.token) || !RuleCondition.Evaluate(rule.condition, values)) continue;
            SendToAdjust(rule.token);
            // Added at once, so a second rule with the same token is skipped within this pass too.
            sent.Add(rule.token);
            changed = true;
        }
        // Written once after the loop, and only when something was added.
        if (changed) WriteSet(SentTokensKey, sent);
    }

    /// <summary>Fetches the server's rules; any failure leaves none.</summary>
    public IEnumerator FetchTokenLogicsFromEndpoint()
    {
        var core = PelloraCore.Instance!;
        var record = new BaseData();
        record.FillBaseData(core.GetCurrentSession().GetSessionID());
        // The record is serialized first and placed in the envelope as text, so the body is JSON
        // holding a JSON string.
        var body = PelloraJson.Serialize(new PelloraData(PelloraJson.Serialize(record), core.GetCurrentSession().GetSessionID()));
        yield return new GenericNetworkManager<EventLogicResponse>().PostWithResponse(PelloraPaths.Api(PelloraPaths.EventRetrieve), body,
            response =>
            {
                if (response.data == null)
                {
                    PelloraLog.Log(Tag, "No logic received from the server");
                    return;
                }
                rules = response.data.events ?? [];
            },
            error =>
            {
                PelloraLog.LogError(Tag, "Error parsing JSON: " + error);
                rules = [];
            });
    }

    /// <summary>
    /// Tokens are stored as one comma-separated text, so a token must not contain a comma. Dropping
    /// empty entries makes empty text an empty set.
    /// </summary>
    static HashSet<string> ReadSet(string key) =>
        [.. Preferences.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries)];

    static void WriteSet(string key, HashSet<string> tokens) => Preferences.SetString(key, string.Join(",", tokens));
}
