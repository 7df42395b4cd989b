namespace Korvane.Publishing.Core;

public readonly record struct Size(float Width, float Height)
{
    public static Size Empty => default;
}

public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Empty => default;
}

public sealed record DeviceControllerInfo(DeviceControllerType DeviceControllerType, string DeviceControllerName, string ApiMethod);

/// <summary>Sizes are the source's number as text, or "Unknown".</summary>
public sealed record DeviceStorageInfo(string RemainingSizeInBytes, string TotalSizeInBytes, bool IsExternalStorage);

/// <summary>Every counter in whole mebibytes.</summary>
public sealed record MemoryUtilizationInfo(
    long VideoUsedMemory,
    long VideoReservedMemory,
    long TotalUsedMemory,
    long TotalReservedMemory,
    long SystemUsedMemory,
    long ProfilerUsedMemory,
    long ProfilerReservedMemory,
    string PerformanceProfile,
    long GfxUsedMemory,
    long GfxReservedMemory,
    long GCUsedMemory,
    long GCReservedMemory,
    long AudioUsedMemory,
    long AudioReservedMemory);

public sealed record PhysicalMemoryInfo(string RamManufacturerName, MemoryType RamType, string RamName, long RamSize, long RamSpeed);
