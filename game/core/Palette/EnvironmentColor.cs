using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// Dresses the scene in a palette that changes every three levels, and lets the developer tools swap the
/// background and the track for a flat key colour while recording.
/// </summary>
public sealed partial class EnvironmentColor : Behaviour
{
    public const string EnvItemTag = "EnvItem", StepTag = "Step";
    const float LevelsPerPalette = 3f;

    /// <summary>The palette object of the loaded scene.</summary>
    public static EnvironmentColor? instance;

    public required IReadOnlyList<EnvPalette> palettes { get; init; }

    /// <summary>The palette whose materials the track wears outside the green-screen platform mode.</summary>
    public required EnvPalette defaultPalette { get; init; }

    /// <summary>The fog band at the top of the screen.</summary>
    public Image? topFog { get; init; }

    public MeshRenderer? platform { get; init; }
    public MeshRenderer? platformSide { get; init; }
    public MeshRenderer? jump { get; init; }

    /// <summary>The scenery, hidden in the green-screen background mode.</summary>
    public SceneObject? environment { get; set; }

    public Color greenScreenColor { get; init; } = new(0f, 1f, 0f);
    public Material greenScreenMaterial { get; init; } = new() { Name = "greenScreen", Shader = ShaderKind.Unlit, Color = new(0f, 1f, 0f), Fogged = false };

    public int envId;
    public List<SceneObject> envItems = [];
    public List<SceneObject> steps = [];

    static RenderEnvironment Scene => Scenes.Active.Environment;

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => Init();

    /// <summary>Chooses the palette of the saved level: three levels a palette, round again after the last.</summary>
    public void Init()
    {
        envItems = SceneObject.FindAllWithTag(EnvItemTag);
        steps = SceneObject.FindAllWithTag(StepTag);
        envId = PaletteOf(GameManager.Level, palettes.Count);
        SetEnv(envId);
    }

    /// <summary>The palette index of a saved level among <paramref name="count"/> palettes.</summary>
    public static int PaletteOf(int savedLevel, int count) => ((int)MathF.Ceiling((savedLevel + 1) / LevelsPerPalette) - 1) % count;

    public void SetEnv(int envid)
    {
        var palette = palettes[envid];
        var panel = DebugPanel.instance;
        bool keyBackground = panel.Exists() && panel.isGreenScreenBGOn;
        bool keyPlatform = panel.Exists() && panel.isGreenScreenPlatformOn;
        if (!keyBackground)
        {
            Scene.FogColor = palette.colorSky;
            Scene.BackgroundColor = palette.colorSky;
            if (topFog is not null) topFog.Color = palette.colorSky;
            DressLight(palette);
        }
        if (keyPlatform) return;
        CopyLook(palette.matPlatform, platform?.Material);
        CopyLook(palette.matSides, platformSide?.Material);
        CopyLook(palette.matJumps, jump?.Material);
    }

    static void DressLight(EnvPalette palette)
    {
        if (palette.colorSkyTop is { } top) Scene.SkyTop = top;
        if (palette.colorSun is { } sun) Scene.SunColor = sun;
        if (palette.colorSkyLight is { } sky) Scene.SkyLight = sky;
        if (palette.colorGroundLight is { } ground) Scene.GroundLight = ground;
        if (palette.colorShadow is { } shadow) Scene.ShadowColor = shadow;
    }

    public void NextEnv() => StepEnv(1);

    public void PrevEnv() => StepEnv(-1);

    void StepEnv(int by)
    {
        ToggleGreenScreenBGOff();
        ToggleGreenScreenPlatformOff();
        envId = ((envId + by) % palettes.Count + palettes.Count) % palettes.Count;
        SetEnv(envId);
    }

    /// <summary>Hides the top fog band.</summary>
    public void CloseFog() => topFog?.Owner.SetActive(false);

    // Shared materials are changed in place, so everything that wears them changes with them.
    static void CopyLook(Material from, Material? to)
    {
        if (to is null || ReferenceEquals(from, to)) return;
        to.Name = from.Name;
        to.Shader = from.Shader;
        to.Color = from.Color;
        to.ShadeColor = from.ShadeColor;
        to.HighlightColor = from.HighlightColor;
        to.Emission = from.Emission;
        to.RimColor = from.RimColor;
        to.Rim = from.Rim;
        to.Blend = from.Blend;
        to.Texture = from.Texture;
        to.DoubleSided = from.DoubleSided;
        to.ReceivesShadows = from.ReceivesShadows;
        to.Fogged = from.Fogged;
        to.SortOrder = from.SortOrder;
    }
}
