namespace Korvane.Publishing.Core;

public enum NetStatus
{
    NoConnection = 0,
    MobileData = 1,
    WiFi = 2,
}
