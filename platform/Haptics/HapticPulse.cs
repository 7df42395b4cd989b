namespace Fandrel.Platform.Haptics;

/// <summary>The kinds of pulse the haptic feedback can give.</summary>
public enum HapticPulse
{
    Selection,
    Light,
    Medium,
    Heavy,
    Success,
    Warning,
    Failure,
}
