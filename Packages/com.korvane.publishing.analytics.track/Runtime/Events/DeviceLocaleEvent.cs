/*
 * Reports the device language in kingdom. It shares the counter "locale" with GameLocaleEvent, and
 * the fixed phylum "device_platform_lang" tells the two apart.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class DeviceLocaleEvent : CountEvent
{
    public const string Name = "count.device_locale.1.0.1";

    public DeviceLocaleEvent(string deviceLanguage) : base(Name)
    {
        Counter = "locale";
        DeviceLanguage = deviceLanguage;
        Phylum = "device_platform_lang";
    }

    public string? DeviceLanguage
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }
}
