/*
 * Drives one dissolve fill across a list of materials from the clock: OnStart writes the authored
 * fill and fixes the range, then OnFrame recomputes the fill.
 */
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>Dissolves materials in and out for ever.</summary>
public sealed class PingpongDissolve : Behaviour
{
    public float minValue;
    public float maxValue;
    /// <summary>Radians a second.</summary>
    public float freq;
    public float fill;
    public float phase;
    public required IReadOnlyList<Material> mat { get; init; }

    public float range;

    protected override void OnStart()
    {
        foreach (var m in mat) m.SetFloat(DissolveProperties.Fill, fill);
        range = maxValue - minValue;
    }

    protected override void OnFrame()
    {
        // Sine plus one spans 0 to 2, so limits 0.2 and 0.8 give 0.5 at sine 0.
        fill = minValue + range * 0.5f * (MathF.Sin(freq * Time.Now + phase) + 1f);
        foreach (var m in mat) m.SetFloat(DissolveProperties.Fill, fill);
    }
}
