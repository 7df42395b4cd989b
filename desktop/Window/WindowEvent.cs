namespace Fandrel.Desktop.Window;

/// <summary>
/// One event from the window, in arrival order. Pointer positions are in drawable pixels from the top left;
/// <see cref="Key"/> names a key ("Escape", "A", "Backspace"); <see cref="Text"/> is typed text.
/// </summary>
public readonly record struct WindowEvent(WindowEventKind Kind, float X = 0, float Y = 0, string? Key = null, string? Text = null);
