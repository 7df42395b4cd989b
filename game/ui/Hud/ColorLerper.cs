/*
 * Each frame moves the material's colour part of the way to the current entry, while a timer steps
 * through the entries.
 */
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>Draws a material's colour towards each of four colours in turn, two seconds each.</summary>
public sealed class ColorLerper : Behaviour
{
    const int LastColor = 3;
    const float SecondsPerColor = 2f, ApproachPerSecond = 2f;

    public MeshRenderer? meshRenderer;

    public IReadOnlyList<Color> colors { get; init; } = [];

    public int colorIndex;
    public float t;

    protected override void OnFrame()
    {
        if (colorIndex > LastColor) colorIndex = 0;
        t += Time.Delta;
        if (t > SecondsPerColor)
        {
            colorIndex++;
            t = 0;
        }
        // Index 4 skips one frame before wrapping to 0; a turn without a colour changes nothing.
        if (colorIndex > LastColor || meshRenderer is not { Material: { } material } || colorIndex >= colors.Count) return;
        // A 0.02 s frame covers 4% of the remaining gap; frames over half a second are capped at
        // all of it.
        float share = Math.Clamp(ApproachPerSecond * Time.Delta, 0f, 1f);
        material.Color = Color.Lerp(material.Color, colors[colorIndex], share);
    }
}
