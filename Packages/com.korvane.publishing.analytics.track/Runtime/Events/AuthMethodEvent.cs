/*
 * Records an authentication method and the user's id under it, in the associate family's numeric
 * value2 and text value1.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class AuthMethodEvent : AssociateEvent
{
    public const string Name = "associate.auth_method.1.0.0";
    public const string TrackingSource = "publishing_sdk";

    public AuthMethodEvent(long authMethodID, string authMethodUserID) : base(Name)
    {
        Attribute = "snuid_device_mapping";
        // Family holds the tracking source here, not a device id type as in the device tracking
        // events.
        Family = TrackingSource;
        AuthMethodID = authMethodID;
        AuthMethodUserID = authMethodUserID;
    }

    /// <summary>The network id; a negative one is stored as -1.</summary>
    public long AuthMethodID { get => Value2 ?? -1; set => Value2 = value < 0 ? -1 : value; }
    public string? AuthMethodUserID { get => Value1; set => Value1 = value; }
    /// <summary>
    /// Null when kingdom is missing or names no TosAction member; there is no fallback as in
    /// AuthMethodID.
    /// </summary>
    public TosAction? TosStatus { get => Lower<TosAction>(Keys.Kingdom); set => SetLower(Keys.Kingdom, value); }
}
