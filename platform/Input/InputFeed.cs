using System.Numerics;

namespace Fandrel.Platform;

/// <summary>
/// Where a host writes input: the desktop from window events (mapped to canvas pixels with y up), the playtest
/// tool from its script. Events written between two steps arrive together at the next step, in order.
/// </summary>
public sealed class InputFeed
{
    internal readonly List<PointerEvent> pointer = [];
    internal readonly List<(Key Key, bool Down)> keys = [];
    internal readonly System.Text.StringBuilder text = new();

    /// <summary>The pointer went down at <paramref name="canvas"/>.</summary>
    public void Press(Vector2 canvas) => pointer.Add(new(PointerAction.Press, canvas));

    /// <summary>The pointer moved to <paramref name="canvas"/>.</summary>
    public void Move(Vector2 canvas) => pointer.Add(new(PointerAction.Move, canvas));

    /// <summary>The pointer went up at <paramref name="canvas"/>.</summary>
    public void Release(Vector2 canvas) => pointer.Add(new(PointerAction.Release, canvas));

    /// <summary>A key went down.</summary>
    public void KeyDown(Key key) => keys.Add((key, true));

    /// <summary>A key went up.</summary>
    public void KeyUp(Key key) => keys.Add((key, false));

    /// <summary>Text was typed.</summary>
    public void Text(string typed) => text.Append(typed);

    internal void Clear()
    {
        pointer.Clear();
        keys.Clear();
        text.Clear();
    }
}
