using System.Numerics;

namespace Fandrel.Platform;

/// <summary>
/// Pointer and key state of the current step. A press and a release in the same step both arrive: the step
/// reports <see cref="PointerDown"/> and <see cref="PointerUp"/> together, and <see cref="PointerEvents"/> keeps their order.
/// </summary>
public sealed class InputState
{
    readonly InputFeed feed = new();
    readonly List<PointerEvent> events = [];
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> down = [];
    readonly HashSet<Key> up = [];
    string typed = "";

    internal void BeginStep(IInputSource source)
    {
        feed.Clear();
        source.Poll(feed);
        events.Clear();
        down.Clear();
        up.Clear();
        PointerDown = PointerUp = false;
        var previous = PointerPosition;
        foreach (var e in feed.pointer)
        {
            events.Add(e);
            PointerPosition = e.Position;
            switch (e.Action)
            {
                case PointerAction.Press:
                    PointerDown = true;
                    PointerHeld = true;
                    PressPosition = e.Position;
                    break;
                case PointerAction.Release:
                    PointerUp = true;
                    PointerHeld = false;
                    break;
            }
        }
        PointerDelta = PointerPosition - previous;
        foreach (var (key, isDown) in feed.keys)
        {
            if (isDown)
            {
                if (held.Add(key)) down.Add(key);
            }
            else if (held.Remove(key))
            {
                up.Add(key);
            }
        }
        typed = feed.text.Length == 0 ? "" : feed.text.ToString();
    }

    /// <summary>The pointer went down during this step.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>The pointer is down at the end of this step's events.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went up during this step.</summary>
    public bool PointerUp { get; private set; }

    /// <summary>The last known pointer position in canvas pixels, y up.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved during this step, in canvas pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Where the last press happened.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>This step's pointer events in arrival order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => events;

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public bool KeyHeld(Key key) => held.Contains(key);

    /// <summary>Whether <paramref name="key"/> went down during this step.</summary>
    public bool KeyDown(Key key) => down.Contains(key);

    /// <summary>Whether <paramref name="key"/> went up during this step.</summary>
    public bool KeyUp(Key key) => up.Contains(key);

    /// <summary>Text typed during this step.</summary>
    public string Typed => typed;
}
