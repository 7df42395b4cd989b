using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>Sets how far a material has dissolved, as a fraction of its authored range.</summary>
public sealed class DissolveControl : Behaviour
{
    public float minValue;
    public float maxValue;
    public bool autoUpdate;
    public required Material mat { get; init; }
    public float fill;

    public float valueRange;

    protected override void OnStart() => valueRange = maxValue - minValue;

    public void setFill(float f)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        mat.SetFloat(DissolveProperties.Fill, minValue + valueRange * f);
    }

    protected override void OnFrame()
    {
        if (autoUpdate) setFill(fill);
    }
}
