using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>The green-screen modes: a flat key colour behind the run, or on the track, for recording.</summary>
public sealed partial class EnvironmentColor
{
    float fogStart, fogEnd;
    bool fogOff;

    public void ToggleGreenScreenBGOn()
    {
        if (!fogOff)
        {
            fogStart = Scene.FogStart;
            fogEnd = Scene.FogEnd;
            fogOff = true;
        }
        Scene.FogStart = Scene.FogEnd = float.MaxValue;
        topFog?.Owner.SetActive(false);
        Scene.SkyBackground = false;
        Scene.BackgroundColor = greenScreenColor;
        SetScenery(false);
    }

    public void ToggleGreenScreenBGOff()
    {
        if (fogOff)
        {
            Scene.FogStart = fogStart;
            Scene.FogEnd = fogEnd;
            fogOff = false;
        }
        topFog?.Owner.SetActive(true);
        SetScenery(true);
        Scene.SkyBackground = true;
        var sky = palettes[envId].colorSky;
        Scene.BackgroundColor = sky;
        if (topFog is not null) topFog.Color = sky;
    }

    public void ToggleGreenScreenPlatformOn() => DressTrack(greenScreenMaterial, greenScreenMaterial, greenScreenMaterial);

    public void ToggleGreenScreenPlatformOff() =>
        DressTrack(defaultPalette.matPlatform, defaultPalette.matSides, defaultPalette.matJumps);

    void DressTrack(Material top, Material sides, Material jumps)
    {
        if (platform is not null)
        {
            platform.Material = top;
            foreach (var child in platform.Owner.Transform.Children)
                if (child.Owner.Get<MeshRenderer>() is { } renderer) renderer.Material = sides;
        }
        foreach (var step in steps)
            if (step.Exists() && step.Get<MeshRenderer>() is { } renderer) renderer.Material = jumps;
    }

    void SetScenery(bool active)
    {
        if (environment.Exists())
            foreach (var child in environment.Transform.Children) child.Owner.SetActive(active);
        foreach (var item in envItems)
            if (item.Exists()) item.SetActive(active);
    }
}
