/*
 * Builds the associate event that links an afid to a device, using the same slots as
 * AdjustDeviceTrackingEvent and adding an optional snid.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class AppsFlyerDeviceTrackingEvent : AssociateEvent
{
    public const string Name = "associate.appsflyer_device_tracking.1.0.3";

    /// <summary>
    /// The parameter order differs from AdjustDeviceTrackingEvent: here osVersion comes before
    /// platform. Both are strings, so the compiler won't catch a swap.
    /// </summary>
    public AppsFlyerDeviceTrackingEvent(string afid, string deviceId, DeviceIdType deviceIdType, string osVersion, string platform) : base(Name)
    {
        Attribute = "appsflyer_device_tracking";
        Afid = afid;
        DeviceId = deviceId;
        DeviceIdType = deviceIdType;
        OsVersion = osVersion;
        Platform = platform;
    }

    public string? Afid { get => Value4; set => Value4 = value; }
    public string? DeviceId { get => Value1; set => Value1 = value; }
    /// <summary>
    /// Kept as lower-case text in family; missing or unknown text reads back as Duid.
    /// </summary>
    public DeviceIdType DeviceIdType { get => Lower<DeviceIdType>(Keys.Family) ?? DeviceIdType.Duid; set => SetLower<DeviceIdType>(Keys.Family, value); }
    public string? OsVersion { get => Kingdom; set => Kingdom = value; }
    public string? Platform { get => Phylum; set => Phylum = value; }
    public string? DeviceModel { get => Class; set => Class = value; }
    public string? AppVersion { get => Genus; set => Genus = value; }
    /// <summary>
    /// Stored under overrideSnid, and unset unless the caller assigns it.
    /// </summary>
    public string? Snid { get => OverrideSnid; set => OverrideSnid = value; }
}
