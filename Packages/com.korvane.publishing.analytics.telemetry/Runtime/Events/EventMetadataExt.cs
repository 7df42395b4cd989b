/*
 * Gives typed access to two entries of an event's SdkMetadata, so callers need not handle the keys
 * or the value types.
 */
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Telemetry.Events;

/// <summary>The telemetry package's bookkeeping keys in an event's SdkMetadata.</summary>
public static class EventMetadataExt
{
    public const string AppLoadIdKey = "app-load-id";
    public const string IsAutoCollectedKey = "is-autocollected";

    /// <summary>
    /// Null means no id yet, which is what EventMetadataHandler tests before stamping one.
    /// </summary>
    public static long? AppLoadId(this Event e) => e.SdkMetadata.GetValue<long>(AppLoadIdKey, null);

    public static void SetAppLoadId(this Event e, long? value) => e.SdkMetadata.SetValue(AppLoadIdKey, value);

    /// <summary>
    /// An event that was never marked counts as not auto-collected.
    /// </summary>
    public static bool IsAutoCollected(this Event e) => e.SdkMetadata.GetValue<bool>(IsAutoCollectedKey, null) ?? false;

    public static void SetIsAutoCollected(this Event e, bool value) => e.SdkMetadata.SetValue(IsAutoCollectedKey, value);
}
