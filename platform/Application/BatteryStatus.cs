namespace Fandrel.Platform.Application;

/// <summary>What the battery is doing.</summary>
public enum BatteryStatus
{
    /// <summary>There is no battery, or it cannot be read.</summary>
    Unknown = 0,
    /// <summary>Charging.</summary>
    Charging = 1,
    /// <summary>Running the device.</summary>
    Discharging = 2,
    /// <summary>Plugged in but not charging.</summary>
    NotCharging = 3,
    /// <summary>Plugged in and full.</summary>
    Full = 4,
}
