namespace Fandrel.Platform.Haptics;

/// <summary>
/// Haptic feedback with one global switch: while it is off no pulse is given, whoever asks. A desktop has no
/// vibration motor, so pulses are kept in a bounded list of the most recent ones, which tests and tools read.
/// </summary>
public static class Haptics
{
    /// <summary>How many of the most recent pulses are kept.</summary>
    public const int Kept = 256;

    static readonly Lock gate = new();
    static readonly Queue<HapticPulse> recent = new(Kept);
    static bool enabled = true;
    static long given;

    /// <summary>The global switch.</summary>
    public static bool Enabled
    {
        get { lock (gate) return enabled; }
        set { lock (gate) enabled = value; }
    }

    /// <summary>Pulses given since the process started.</summary>
    public static long Given
    {
        get { lock (gate) return given; }
    }

    /// <summary>Gives one pulse, unless the switch is off.</summary>
    public static void Play(HapticPulse pulse)
    {
        lock (gate)
        {
            if (!enabled) return;
            given++;
            if (recent.Count == Kept) recent.Dequeue();
            recent.Enqueue(pulse);
        }
    }

    /// <summary>The most recent pulses given, oldest first.</summary>
    public static IReadOnlyList<HapticPulse> Recent()
    {
        lock (gate) return [.. recent];
    }
}
