using System.Numerics;

namespace Fandrel.Platform;

/// <summary>What happened to the pointer.</summary>
public enum PointerAction
{
    /// <summary>The pointer was pressed.</summary>
    Press,
    /// <summary>The pointer moved.</summary>
    Move,
    /// <summary>The pointer was released.</summary>
    Release,
}

/// <summary>One pointer event, positioned in canvas pixels with y up.</summary>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position);
