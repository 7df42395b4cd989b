/*
 * Builds the associate event that links an adid to a device by giving names to the family's
 * generic slots, so the data holds keys such as value4 and phylum rather than adid and platform.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class AdjustDeviceTrackingEvent : AssociateEvent
{
    public const string Name = "associate.adjust_device_tracking.1.0.3";

    /// <summary>
    /// DeviceModel and AppVersion are not parameters and stay unset until the caller assigns them.
    /// </summary>
    public AdjustDeviceTrackingEvent(string adid, string deviceId, string platform, string osVersion, DeviceIdType deviceIdType) : base(Name)
    {
        Attribute = "adjust_device_tracking";
        Adid = adid;
        DeviceId = deviceId;
        Platform = platform;
        OsVersion = osVersion;
        DeviceIdType = deviceIdType;
    }

    public string? Adid { get => Value4; set => Value4 = value; }
    public string? DeviceId { get => Value1; set => Value1 = value; }
    public string? Platform { get => Phylum; set => Phylum = value; }
    public string? OsVersion { get => Kingdom; set => Kingdom = value; }
    /// <summary>
    /// Stored in lower case, Duid as duid; missing or unknown text reads back as Duid.
    /// </summary>
    public DeviceIdType DeviceIdType { get => Lower<DeviceIdType>(Keys.Family) ?? DeviceIdType.Duid; set => SetLower<DeviceIdType>(Keys.Family, value); }
    public string? DeviceModel { get => Class; set => Class = value; }
    public string? AppVersion { get => Genus; set => Genus = value; }
}
