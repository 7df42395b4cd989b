using Fandrel.Platform.Application;
using Dovetta.Pellora;

namespace Fandrel.Game;

/// <summary>Reports the device's quality level and memory once.</summary>
public sealed class DeviceQualityManager : Behaviour
{
    const string QualityEvent = "quality_level";

    // The game draws at one quality level on every device.
    const int QualityLevel = 0;

    protected override void OnCreate() => SetQuality();

    /// <summary>Sends the quality level and the system memory in megabytes.</summary>
    public void SetQuality() =>
        Pellora.Event(QualityEvent, GameManager.Level + 1, Params.New().Set("level", QualityLevel).Set("ram", SystemInfo.SystemMemorySize), "");
}
