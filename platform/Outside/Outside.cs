namespace Fandrel.Platform.Outside;

/// <summary>The outside SDKs of this run, installed once by the host before the first scene.</summary>
public static class Outside
{
    static OutsideSdks sdks = new();

    /// <summary>The installed SDKs; none until the host installs them.</summary>
    public static OutsideSdks Sdks => Volatile.Read(ref sdks);

    /// <summary>Installs the SDKs of this run.</summary>
    public static void Use(OutsideSdks value) => Volatile.Write(ref sdks, value);
}
