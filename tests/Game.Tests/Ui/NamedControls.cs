using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Ui;

/// <summary>Controls found by their names, as a player finds them on the screen, and pressed through the pointer.</summary>
static class NamedControls
{
    /// <summary>Taps the control named <paramref name="name"/> and steps once; false when a player could not press it now.</summary>
    public static bool TapNamed(this HeadlessHost host, string name)
    {
        if (UISystem.Current.FindPressable(name) is not { } control) return false;
        host.Tap(control.TapPoint);
        host.Step();
        return true;
    }
}
