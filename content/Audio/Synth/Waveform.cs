namespace Fandrel.Content.Audio.Synth;

/// <summary>The shape of one cycle of a tone.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Band-limited, so high notes do not alias into a buzz.</summary>
    Square,
    /// <summary>Band-limited, so high notes do not alias into a buzz.</summary>
    Saw,
}
