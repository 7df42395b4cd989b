using Fandrel.Platform.Application;
using Fandrel.Platform.Outside.Android;

namespace Fandrel.Standins.Android;

/// <summary>
/// Stands in for the phone's platform classes on a computer: the publishing SDK's device plugin answers with this
/// computer's real facts, there is no advertising id and no Google Play services, and the activity's file
/// directory is the application's data folder.
/// </summary>
public sealed class DesktopAndroidBridge : IAndroidBridge
{
    public const string DeviceClass = "com.korvane.publishing.engine.DeviceInfo";
    public const string AdvertisingIdFetcherClass = "com.korvane.publishing.engine.AdvertisingIdFetcher";
    const string PlayServicesAvailabilityClass = "com.google.android.gms.common.GoogleApiAvailability";

    /// <summary>What Google Play services answer when they are not installed.</summary>
    const int ServiceMissing = 1;

    readonly DesktopDeviceFacts facts = new();

    public IAndroidObject Create(string className, params object?[] args) => className switch
    {
        DeviceClass => facts.Plugin(),
        AdvertisingIdFetcherClass => new BridgeObject(className).Method("requestAdvertisingId", call =>
        {
            var callback = (AndroidCallback)call[0]!;
            ThreadPool.QueueUserWorkItem(_ => callback.Invoke("onResult", ["", true]));
            return null;
        }),
        _ => throw new TypeLoadException("The class " + className + " is not available on this device."),
    };

    public IAndroidClass Class(string className) => className switch
    {
        PlayServicesAvailabilityClass => new BridgeObject(className).Method("getInstance", _ =>
            new BridgeObject(className).Method("isGooglePlayServicesAvailable", _ => ServiceMissing)),
        _ => throw new TypeLoadException("The class " + className + " is not available on this device."),
    };

    public IAndroidObject CurrentActivity
    {
        get
        {
            var activity = new BridgeObject("android.app.Activity");
            activity.Method("getApplicationContext", _ => activity);
            activity.Method("getFilesDir", _ => new BridgeObject("java.io.File").Method("getAbsolutePath", _ => AppInfo.PersistentDataPath));
            return activity;
        }
    }
}
