using Fandrel.Platform.Application;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Engine;

/// <summary>The application's facts, fixed at construction, with the first-launch time kept in the preferences.</summary>
public sealed class EngineAppInfoProvider : IAppInfoProvider
{
    public const string FirstLaunchTsPrefsKey = "KorvanePublishing.FirstLaunchTs";
    const string Version = "1.2.0";

    public EngineAppInfoProvider(IPrefsStorage prefs, TimeProvider clock)
    {
        VendorName = AppInfo.CompanyName;
        AppId = AppInfo.Identifier;
        AppName = AppInfo.ProductName;
        AppVersion = AppInfo.Version;
        GameEngineVersion = AppInfo.EngineVersion;
        SdkVersion = new SemVersion(Version);
        if (prefs.Get<DateTimeOffset>(FirstLaunchTsPrefsKey, null) is { } stored)
        {
            FirstLaunchTs = stored;
            return;
        }
        IsFirstLaunch = true;
        FirstLaunchTs = clock.GetUtcNow();
        prefs.Set(FirstLaunchTsPrefsKey, FirstLaunchTs);
    }

    public string VendorName { get; }
    public string AppId { get; }
    public string AppName { get; }
    public string AppVersion { get; }
    public SemVersion SdkVersion { get; }
    public string GameEngineVersion { get; }
    public bool IsFirstLaunch { get; }
    public DateTimeOffset FirstLaunchTs { get; }
}
