/*
 * Sends tagged messages to the engine console and to the crash reporter that the host supplies.
 * Log and LogError first pass the message through Mask, then write it to the console if logging is
 * enabled, and then hand it to AddBreadcrumb. One shared instance holds the console switch and the
 * result of the reporter check made at construction. Whichever call comes first creates that
 * instance, so install the host's setup through PelloraHost.Use before anything logs.
 */
using System.Text.RegularExpressions;

namespace Dovetta.Pellora;

/// <summary>The label SDK's tagged logger; every line also becomes a breadcrumb of the crash reporter.</summary>
public sealed partial class PelloraLog
{
    public enum PelloraLogLevel { Debug, Prod }

    /// <summary>
    /// The level counts only for the call that creates the logger; a later GetInstance returns the
    /// existing one unchanged, while SetLevel always updates the console switch.
    /// </summary>
    static PelloraLog? instance;

    /// <summary>
    /// Gates console output only; breadcrumbs and reported exceptions depend on the crash reporter
    /// instead.
    /// </summary>
    public bool isLoggingEnabled;
    public bool isCrashlyticsInitialized;

    PelloraLog(PelloraLogLevel level)
    {
        isLoggingEnabled = level == PelloraLogLevel.Debug;
        try
        {
            isCrashlyticsInitialized = PelloraHost.Sdks.CrashReporter?.IsAvailable == true;
            if (isCrashlyticsInitialized) AddBreadcrumb("INIT", "PelloraLog", "Initialized with level: " + level);
        }
        catch (Exception e)
        {
            isCrashlyticsInitialized = false;
            EngineConsole.Error("Failed to initialize Crashlytics in PelloraLog: " + e.Message);
        }
    }

    /// <summary>The single logger, made on first use with <paramref name="level"/>.</summary>
    public static PelloraLog GetInstance(PelloraLogLevel level) => instance ??= new PelloraLog(level);

    /// <summary>Turns console output on or off once the remote configuration is known.</summary>
    public static void SetLevel(PelloraLogLevel level) => GetInstance(level).isLoggingEnabled = level == PelloraLogLevel.Debug;

    static PelloraLog Current => instance ??= new PelloraLog(PelloraLogLevel.Prod);

    public static void Log(string tag, string message)
    {
        message = Mask(message);
        // Reading Current creates a Prod logger if none exists, so the breadcrumb step below finds
        // an instance.
        if (Current.isLoggingEnabled) EngineConsole.Log("<" + tag + "> " + message);
        AddBreadcrumb("INFO", tag, message);
    }

    public static void LogError(string tag, string message, bool report = false)
    {
        message = Mask(message);
        if (Current.isLoggingEnabled) EngineConsole.Error("<" + tag + "> " + message);
        AddBreadcrumb("ERROR", tag, message);
        // Recording an exception needs both the caller's request and a reporter that was available
        // at construction; otherwise the error ends as a breadcrumb.
        if (!report || !Current.isCrashlyticsInitialized) return;
        try
        {
            PelloraHost.Sdks.CrashReporter?.RecordException("[" + tag + "] " + message);
        }
        catch (Exception e)
        {
            // Goes straight to the console, because LogError would call the failing reporter again
            // through its breadcrumb.
            EngineConsole.Error("Failed to log exception to Crashlytics: " + e.Message);
        }
    }

    public static void AddBreadcrumb(string level, string tag, string message)
    {
        // Tests the field rather than Current, so a breadcrumb alone never creates the logger and
        // is dropped while there is none.
        if (instance is not { isCrashlyticsInitialized: true }) return;
        try
        {
            PelloraHost.Sdks.CrashReporter?.Log(level + "|" + tag + "|" + Mask(message));
        }
        catch (Exception e)
        {
            EngineConsole.Error("Failed to add breadcrumb: " + e.Message);
        }
    }

    public static void LogCustomKey(string key, string value)
    {
        try
        {
            PelloraHost.Sdks.CrashReporter?.SetCustomKey(key, value);
        }
        catch (Exception e)
        {
            EngineConsole.Error("Failed to set custom key: " + e.Message);
        }
    }

    /// <summary>Hides the per-build secrets, install credentials and personal-data PINs that a line may carry.</summary>
    public static string Mask(string message)
    {
        if (string.IsNullOrEmpty(message)) return message;
        var s = PelloraHost.Settings;
        foreach (var secret in new[]
                 {
                     s.GameSecret, s.GameId, s.AdjustAppKey, s.FacebookAppId, s.FacebookClientToken, s.MediationSdkKey,
                     s.BannerAdUnitId, s.InterstitialAdUnitId, s.RewardedAdUnitId, s.RewardedHighAdUnitId,
                     s.RewardedMidAdUnitId, s.RewardedNormalAdUnitId, s.RewardedHighTestAdUnitId, s.RewardedMidTestAdUnitId,
                     s.RewardedNormalTestAdUnitId, s.ConsentSettingsId, s.SupportEmail,
                     s.HelpShiftAppId, s.HelpShiftDomain,
                 })
        {
            // The length test also keeps out empty values, on which Replace would throw.
            if (secret.Length >= MinSecretLength) message = message.Replace(secret, Hidden, StringComparison.Ordinal);
        }
        foreach (var token in s.AdjustTokens.Values)
            if (token.Length >= MinSecretLength) message = message.Replace(token, Hidden, StringComparison.Ordinal);
        // Group 1 keeps the member name and colon, so "access_token":"abc" becomes
        // "access_token":"***"; a null value is hidden the same way.
        message = SecretMember().Replace(message, m => m.Groups[1].Value + "\"" + Hidden + "\"");
        // Matches in any letter case and normalises the label: "pin:1234" becomes "PIN: ***".
        return Pin().Replace(message, "PIN: " + Hidden);
    }

    /// <summary>
    /// Shorter values would also match inside ordinary words and numbers and make lines unreadable.
    /// </summary>
    const int MinSecretLength = 4;
    const string Hidden = "***";

    [GeneratedRegex("""(\\*"(?:kis_json|install_secret|access_token|refresh_token)\\*"\s*:\s*)(?:\\*"(?:\\.|[^"\\])*\\*"|null)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();

    [GeneratedRegex(@"PIN:\s*\w+", RegexOptions.IgnoreCase)]
    private static partial Regex Pin();
}
