namespace Korvane.Publishing.Core;

/// <summary>
/// The SDK's single source of facts about the device. Every fact is read from its source when asked;
/// unknown texts are "Unknown", unknown numbers 0.
/// </summary>
public interface IDeviceInfo
{
    string CarrierName { get; }
    string ConnectionType { get; }
    string LocaleCode { get; }
    string PreferredLanguage { get; }
    string TimeZone { get; }
    bool? AreRemoteNotificationsEnabled { get; }
    bool? AreNotificationsDisplayed { get; }
    FormFactor FormFactor { get; }
    ClientId ClientId { get; }
    string OperatingSystem { get; }
    Platform Platform { get; }
    string Manufacturer { get; }
    string DeviceModel { get; }
    string UserAgent { get; }

    /// <summary>Two to four components; 0.0 when unknown.</summary>
    Version OperatingSystemVersion { get; }

    string GPUManufacturer { get; }
    GPUArchitecture GPUArchitecture { get; }
    string GPUName { get; }
    int GPUMemorySize { get; }
    GPUMemoryType GPUMemoryType { get; }
    string GPUDriverVersion { get; }
    string GPUDriverList { get; }
    string GraphicsApiName { get; }
    string GraphicsApiVersion { get; }
    string GraphicsApiFeatureLevel { get; }
    IReadOnlyCollection<string> AudioDevices { get; }
    string AudioPrimaryInputDevice { get; }
    string AudioPrimaryOutputDevice { get; }
    string AudioPrimaryOutputChannels { get; }
    string CPUManufacturerName { get; }
    string CPUArchitectureName { get; }
    string CPUProcessorName { get; }
    int CPUMaxClockSpeedInMhz { get; }
    int CPUNumberOfPhysicalCores { get; }
    int CPUNumberOfLogicalCores { get; }
    Task<int> CPULoadPercentage();
    int DeviceBatteryLevelPercentage { get; }
    PowerMode DevicePowerMode { get; }
    BatteryChargingStatus DeviceBatteryChargingStatus { get; }
    int DisplayCount { get; }
    Size VirtualScreenSize { get; }
    Size MainDisplaySize { get; }
    Size MainDisplayPhysicalSize { get; }
    Rect MainDisplayNotchFrame { get; }
    float MainDisplayDpi { get; }
    int MainDisplayRefreshRate { get; }
    int ScreenHeight { get; }
    int ScreenWidth { get; }
    double ScreenDpi { get; }
    double ScreenBrightness { get; }
    double DeviceMemoryMB { get; }
    double CurrentMemoryMB { get; }
    double RemainingMemoryMB { get; }
    MemoryUtilizationInfo MemoryUtilizationInfo { get; }
    PhysicalMemoryInfo[] PhysicalMemoryInfos { get; }
    float TemperatureInCelsius { get; }
    ThermalState ThermalState { get; }
    string PersistentDataPath { get; }
    IReadOnlyCollection<DeviceStorageInfo> DeviceStorageInfos { get; }
    DeviceControllerInfo[] DeviceControllerInfos { get; }
    string DeviceUniqueIdentifier { get; }
    Task<bool?> IsAdTrackingEnabled { get; }
    string AndroidId { get; }
    Task<string> GoogleAdvertisingId { get; }
    string GoogleAppSetId { get; }
}
