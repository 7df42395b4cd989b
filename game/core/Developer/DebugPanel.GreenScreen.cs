namespace Fandrel.Game;

/// <summary>The developer panel's recording switches, which the palette obeys.</summary>
public sealed partial class DebugPanel : Behaviour
{
    /// <summary>The panel of the loaded scene, if it carries one.</summary>
    public static DebugPanel? instance;

    public bool isGreenScreenBGOn;
    public bool isGreenScreenPlatformOn;
}
