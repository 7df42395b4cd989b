namespace Korvane.Publishing.Core;

public static class DeviceInfoConstants
{
    /// <summary>The text of every fact that is not known.</summary>
    public const string UnknownValue = "Unknown";
}

/// <summary>How an input device was detected.</summary>
public static class DeviceInfoApiMethod
{
    public const string EngineInputSystem = "engine-inputsystem";
    public const string EngineLegacyInputManager = "engine-legacy";
    public const string NativeWMI = "native-wmi";
    public const string Other = "other";
}
