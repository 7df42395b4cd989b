namespace Fandrel.Platform.Application;

/// <summary>
/// What the host reports of the screen and the input devices. The desktop host fills it from the window
/// system at start; a headless run reports no display and no devices.
/// </summary>
/// <param name="Displays">The connected displays, the main one first.</param>
/// <param name="Cutouts">Areas of the main display that are not shown (x, y, width, height in pixels).</param>
/// <param name="MousePresent">Whether a mouse is connected.</param>
/// <param name="TouchSupported">Whether a touch screen is connected.</param>
/// <param name="JoystickNames">The names of the connected game controllers.</param>
public sealed record DeviceFacts(
    IReadOnlyList<DisplayInfo> Displays,
    IReadOnlyList<(float X, float Y, float Width, float Height)> Cutouts,
    bool MousePresent,
    bool TouchSupported,
    IReadOnlyList<string> JoystickNames)
{
    /// <summary>No display and no input devices.</summary>
    public static DeviceFacts None { get; } = new([], [], false, false, []);
}
