namespace Fandrel.Platform.Outside.Android;

/// <summary>The bridge of this run, installed by the host before the first scene.</summary>
public static class AndroidBridge
{
    static IAndroidBridge? current;

    /// <summary>The installed bridge; reading it before the host installed one is an invalid-operation error.</summary>
    public static IAndroidBridge Current =>
        Volatile.Read(ref current) ?? throw new InvalidOperationException("No bridge to the phone's platform classes has been installed.");

    /// <summary>Whether a bridge has been installed.</summary>
    public static bool IsInstalled => Volatile.Read(ref current) is not null;

    /// <summary>Installs the bridge of this run.</summary>
    public static void Use(IAndroidBridge bridge) =>
        Volatile.Write(ref current, bridge ?? throw new ArgumentNullException(nameof(bridge)));
}
