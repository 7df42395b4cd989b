namespace Fandrel.Desktop.Window;

/// <summary>What happened to the window or came from the player.</summary>
public enum WindowEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    KeyDown,
    KeyUp,
    Text,
    FocusGained,
    FocusLost,
    Minimized,
    Restored,
    Resized,
    CloseRequested,
}
