using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>What a control is told about the pointer.</summary>
/// <param name="Position">Where the pointer is, in canvas pixels from the lower left, y up.</param>
/// <param name="PressPosition">Where the pointer went down.</param>
/// <param name="Delta">How far it moved since the last event, in canvas pixels.</param>
public readonly record struct PointerData(Vector2 Position, Vector2 PressPosition, Vector2 Delta);
