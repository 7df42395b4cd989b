/*
 * Writes one shared sine-driven scale to all the listed materials each frame, while a key press
 * flips their enable value separately. The pulse therefore keeps running while the light is off.
 */
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>Pulses the rim light of materials; the space key switches the rim light on and off.</summary>
public sealed class Highlight : Behaviour
{
    public float minValue;
    public float maxValue = 1f;
    /// <summary>Radians a second.</summary>
    public float freq = 0.5f;
    public required IReadOnlyList<Material> mat { get; init; }
    public float scale;

    public float range;

    protected override void OnStart()
    {
        foreach (var m in mat) m.SetFloat(DissolveProperties.RimLightScale, scale);
        range = maxValue - minValue;
    }

    protected override void OnFrame()
    {
        if (Input.KeyDown(Key.Space))
            foreach (var m in mat) m.SetFloat(DissolveProperties.EnableRimLight, 1f - m.GetFloat(DissolveProperties.EnableRimLight));
        // Adding 1 shifts the sine to 0 to 2, so halving the range spans minValue to maxValue; by
        // default a sine of 0 gives 0.5.
        scale = minValue + range * 0.5f * (MathF.Sin(freq * Time.Now) + 1f);
        foreach (var m in mat) m.SetFloat(DissolveProperties.RimLightScale, scale);
    }

    protected override void OnApplicationQuit()
    {
        foreach (var m in mat) m.SetFloat(DissolveProperties.EnableRimLight, 0f);
    }
}
