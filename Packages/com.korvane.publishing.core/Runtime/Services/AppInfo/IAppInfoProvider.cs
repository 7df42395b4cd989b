namespace Korvane.Publishing.Core;

/// <summary>Facts about the application, fixed when the provider is built.</summary>
public interface IAppInfoProvider
{
    string VendorName { get; }
    string AppId { get; }
    string AppName { get; }
    string AppVersion { get; }
    SemVersion SdkVersion { get; }
    string GameEngineVersion { get; }
    bool IsFirstLaunch { get; }
    DateTimeOffset FirstLaunchTs { get; }
}
