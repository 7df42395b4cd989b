namespace Fandrel.Game;

/// <summary>The developer panel's recording switches, which the palette obeys, and its palette steps.</summary>
public sealed partial class DebugPanel : Behaviour
{
    const string GreenScreenBGKey = "isGreenScreenBGOn", GreenScreenPlatformKey = "isGreenScreenPlatformOn";

    /// <summary>The panel of the loaded scene, if it carries one.</summary>
    public static DebugPanel? instance;

    public bool isGreenScreenBGOn;
    public bool isGreenScreenPlatformOn;

    public void ToggleGreenScreenBG()
    {
        isGreenScreenBGOn = !StoredArrays.GetBool(GreenScreenBGKey, false);
        StoredArrays.SetBool(GreenScreenBGKey, isGreenScreenBGOn);
        ApplyGreenScreenBG();
    }

    public void ToggleGreenScreenPlatform()
    {
        isGreenScreenPlatformOn = !StoredArrays.GetBool(GreenScreenPlatformKey, false);
        StoredArrays.SetBool(GreenScreenPlatformKey, isGreenScreenPlatformOn);
        ApplyGreenScreenPlatform();
    }

    // A palette step shows the palette, so it ends both green-screen modes; the switches follow, or the
    // panel would believe them on and bring them back at the next start.
    public void NextEnv()
    {
        ClearGreenScreen();
        if (EnvironmentColor.instance.Exists()) EnvironmentColor.instance.NextEnv();
    }

    public void PrevEnv()
    {
        ClearGreenScreen();
        if (EnvironmentColor.instance.Exists()) EnvironmentColor.instance.PrevEnv();
    }

    void ClearGreenScreen()
    {
        isGreenScreenBGOn = isGreenScreenPlatformOn = false;
        StoredArrays.SetBool(GreenScreenBGKey, false);
        StoredArrays.SetBool(GreenScreenPlatformKey, false);
    }

    void ApplyGreenScreenBG()
    {
        var palette = EnvironmentColor.instance;
        if (!palette.Exists()) return;
        if (isGreenScreenBGOn) palette.ToggleGreenScreenBGOn();
        else palette.ToggleGreenScreenBGOff();
    }

    void ApplyGreenScreenPlatform()
    {
        var palette = EnvironmentColor.instance;
        if (!palette.Exists()) return;
        if (isGreenScreenPlatformOn) palette.ToggleGreenScreenPlatformOn();
        else palette.ToggleGreenScreenPlatformOff();
    }
}
