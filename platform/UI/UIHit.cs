namespace Fandrel.Platform.UI;

/// <summary>What a touch landed on: a graphic, and the control it belongs to if any.</summary>
/// <param name="Graphic">The front-most graphic under the touch, or none when it landed on no canvas's graphics.</param>
/// <param name="Control">The control that graphic belongs to, or none when it only blocks.</param>
public readonly record struct UIHit(Graphic? Graphic, Control? Control)
{
    /// <summary>Whether the touch landed on any graphic of a screen canvas.</summary>
    public bool OnUI => Graphic is not null;
}
