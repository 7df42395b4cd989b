/*
 * Lists the choices that track events accept. AdAction, SdkType and LocaleType are turned into
 * text by dictionaries in their events, so a new member needs an entry there or the setter throws.
 */
namespace Korvane.Publishing.Analytics.Track.Events;

public enum AdAction
{
    LoadAd = 0,
    LoadedAd = 1,
    Click = 2,
    FailedLoadAd = 3,
    DiscardedAd = 4,
    AttemptAd = 5,
    SkippedAd = 6,
    FailedAd = 7,
}

public enum SdkType
{
    Kdk = 0,
    Sdk3P = 1,
    KorvaneSdk = 2,
}

public enum LocaleType
{
    GameUiLang = 0,
    GameboardLang = 1,
}

public enum DeviceIdType
{
    Idfv = 0,
    Idfa = 1,
    GpsAdid = 2,
    Aid = 3,
    Duid = 4,
}

public enum TosAction
{
    View = 0,
    Accept = 1,
}

public enum VppaAction
{
    View = 0,
    Accept = 1,
}

public enum Gender
{
    Male = 0,
    Female = 1,
    Other = 2,
}

public enum CurrencyFlowType
{
    Paid = 0,
    Free = 1,
    Mixed = 2,
}

/// <summary>
/// Each value is the width's digits followed by the height's, so 728x90 becomes 72890.
/// </summary>
public enum AdBannerSize
{
    Size320x50 = 32050,
    Size350x55 = 35055,
    Size728x90 = 72890,
}
