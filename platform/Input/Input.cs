using System.Numerics;

namespace Fandrel.Platform;

/// <summary>Pointer and keys on the running engine. Positions are canvas pixels (1080 × 1920) with y up.</summary>
public static class Input
{
    static InputState State => Engine.Current.Input;

    /// <summary>The pointer went down during this step.</summary>
    public static bool PointerDown => State.PointerDown;

    /// <summary>The pointer is down.</summary>
    public static bool PointerHeld => State.PointerHeld;

    /// <summary>The pointer went up during this step.</summary>
    public static bool PointerUp => State.PointerUp;

    /// <summary>The pointer's position in canvas pixels, y up.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>How far the pointer moved during this step.</summary>
    public static Vector2 PointerDelta => State.PointerDelta;

    /// <summary>This step's pointer events in order.</summary>
    public static IReadOnlyList<PointerEvent> PointerEvents => State.PointerEvents;

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public static bool KeyHeld(Key key) => State.KeyHeld(key);

    /// <summary>Whether <paramref name="key"/> went down during this step.</summary>
    public static bool KeyDown(Key key) => State.KeyDown(key);

    /// <summary>Whether <paramref name="key"/> went up during this step.</summary>
    public static bool KeyUp(Key key) => State.KeyUp(key);

    /// <summary>Text typed during this step.</summary>
    public static string Typed => State.Typed;
}
