/*
 * Switches the recording modes by changing the scene's fog, sky, scenery and track materials in
 * place. The background pair keeps the fog distances in fields between on and off, while the
 * platform pair goes through DressTrack, which remembers nothing and is simply given the materials
 * to wear. StepEnv calls both off methods before SetEnv, so they also run when no mode is on.
 */
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>The green-screen modes: a flat key colour behind the run, or on the track, for recording.</summary>
public sealed partial class EnvironmentColor
{
    float fogStart, fogEnd;
    bool fogOff;

    public void ToggleGreenScreenBGOn()
    {
        // Only the first call saves the fog. With a fog of 20 to 60, a repeated call would
        // otherwise save 60 and 60, and the haze would be lost.
        if (!fogOff)
        {
            fogStart = Scene.FogStart;
            fogEnd = Scene.FogEnd;
            fogOff = true;
        }
        // The haze is pushed to the end of the view, not to infinity: the view's depth reaches as far as the fog.
        Scene.FogStart = Scene.FogEnd = fogEnd;
        topFog?.Owner.SetActive(false);
        Scene.SkyBackground = false;
        Scene.BackgroundColor = greenScreenColor;
        SetScenery(false);
    }

    public void ToggleGreenScreenBGOff()
    {
        // Without a saved pair the fields may still be zero, so the fog is left alone.
        if (fogOff)
        {
            Scene.FogStart = fogStart;
            Scene.FogEnd = fogEnd;
            fogOff = false;
        }
        topFog?.Owner.SetActive(true);
        SetScenery(true);
        Scene.SkyBackground = true;
        // SetEnv skips the colours while the panel's background mode is on, so the sky colour is
        // read from the current palette.
        var sky = palettes[envId].colorSky;
        Scene.BackgroundColor = sky;
        if (topFog is not null) topFog.Color = sky;
    }

    public void ToggleGreenScreenPlatformOn() => DressTrack(greenScreenMaterial, greenScreenMaterial, greenScreenMaterial);

    public void ToggleGreenScreenPlatformOff() =>
        DressTrack(defaultPalette.matPlatform, defaultPalette.matSides, defaultPalette.matJumps);

    void DressTrack(Material top, Material sides, Material jumps)
    {
        // The track pieces a level places wear the platform's shared materials; they change with the platform.
        var worn = new Dictionary<Material, Material>(ReferenceEqualityComparer.Instance);
        if (platform is not null)
        {
            Swap(platform, top, worn);
            foreach (var child in platform.Owner.Transform.Children)
                if (child.Owner.Get<MeshRenderer>() is { } renderer) Swap(renderer, sides, worn);
        }
        if (platformSide is not null) Swap(platformSide, sides, worn);
        if (jump is not null) Swap(jump, jumps, worn);
        foreach (var step in steps)
            if (step.Exists() && step.Get<MeshRenderer>() is { } renderer) Swap(renderer, jumps, worn);
        // Nothing changed material, so the search through the scene's renderers is skipped.
        if (worn.Count == 0) return;
        foreach (var renderer in SceneObject.FindAll<MeshRenderer>())
            if (renderer.Material is { } m && worn.TryGetValue(m, out var next)) renderer.Material = next;
    }

    static void Swap(MeshRenderer renderer, Material to, Dictionary<Material, Material> worn)
    {
        if (renderer.Material is { } from && !ReferenceEquals(from, to)) worn.TryAdd(from, to);
        renderer.Material = to;
    }

    void SetScenery(bool active)
    {
        // The children are switched, not the environment object itself.
        if (environment.Exists())
            foreach (var child in environment.Transform.Children) child.Owner.SetActive(active);
        foreach (var item in envItems)
            if (item.Exists()) item.SetActive(active);
    }
}
