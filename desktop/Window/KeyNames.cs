/*
 * Turns a key name into a game key by trying a case-insensitive table, then single letters and
 * digits, then F1 to F12, and gives Key.None when nothing matches.
 */
using Fandrel.Platform;

namespace Fandrel.Desktop.Window;

/// <summary>Maps the window system's key names to the game's keys.</summary>
static class KeyNames
{
    /// <summary>
    /// Left and right modifiers share one key, so releasing either reports that key as up even
    /// while the other is held.
    /// </summary>
    static readonly Dictionary<string, Key> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Escape"] = Key.Escape,
        ["Return"] = Key.Enter,
        ["Keypad Enter"] = Key.Enter,
        ["Space"] = Key.Space,
        ["Backspace"] = Key.Backspace,
        ["Delete"] = Key.Delete,
        ["Tab"] = Key.Tab,
        ["Left"] = Key.Left,
        ["Right"] = Key.Right,
        ["Up"] = Key.Up,
        ["Down"] = Key.Down,
        ["Home"] = Key.Home,
        ["End"] = Key.End,
        ["Left Shift"] = Key.Shift,
        ["Right Shift"] = Key.Shift,
        ["Left Ctrl"] = Key.Control,
        ["Right Ctrl"] = Key.Control,
        ["AC Back"] = Key.Escape,
    };

    public static Key From(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return Key.None;
        if (Named.TryGetValue(name, out var k))
            return k;
        if (name.Length == 1)
        {
            char c = char.ToUpperInvariant(name[0]);
            // Relies on the letters being consecutive in Key: "C" gives Key.A + 2.
            if (c is >= 'A' and <= 'Z')
                return Key.A + (c - 'A');
            if (c is >= '0' and <= '9')
                return Key.Digit0 + (c - '0');
        }
        // "F12" gives Key.F1 + 11, while "F0" and "F13" fall through to Key.None.
        if (name.Length is 2 or 3 && name[0] is 'F' or 'f' && int.TryParse(name.AsSpan(1), System.Globalization.CultureInfo.InvariantCulture, out int f) && f is >= 1 and <= 12)
            return Key.F1 + (f - 1);
        return Key.None;
    }
}
