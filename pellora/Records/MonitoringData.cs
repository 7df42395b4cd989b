/*
 * Adds frame-rate, level, memory and battery readings to the common fields; both lists start
 * empty, ready for appending.
 */
namespace Dovetta.Pellora;

/// <summary>A session's frame-rate and memory samples.</summary>
public sealed class MonitoringData : BaseData
{
    public List<double> fpsLogs = [];
    public List<int> currentLevelLog = [];
    public int systemMemory;
    public int memoryUsage;
    public int memoryUsagePercentage;
    public float sessionStartBatteryLevel;
    public float sessionEndBatteryLevel;
}
