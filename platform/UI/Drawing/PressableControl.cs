using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>A control a player can press now, and where a press lands on it.</summary>
/// <param name="Name">The control's object's name.</param>
/// <param name="Bounds">Its rectangle on the design canvas, in canvas pixels from the lower left (y up).</param>
/// <param name="TapPoint">A point inside it where a touch reaches this control and nothing in front of it.</param>
/// <param name="Control">The control.</param>
public readonly record struct PressableControl(string Name, Rect Bounds, Vector2 TapPoint, Control Control);
