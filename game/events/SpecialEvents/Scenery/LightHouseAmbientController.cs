namespace Fandrel.Game;

/// <summary>
/// The night of the lighthouse and halloween events: the day's palette gives way to the ambience's own sky, the
/// haze lifts, the ambient light rises, and on the coast the lighthouse's spotlight shines until the final shot.
/// Under water the bubbles rise.
/// </summary>
public sealed class LightHouseAmbientController : Behaviour
{
    const float AmbientIntensity = 3f;
    // With the haze lifted nothing in the world reaches it.
    const float NoFogStartMetres = 500f, NoFogEndMetres = 600f;

    /// <summary>The colour behind the world where the ambience's own sky does not reach.</summary>
    public Color backgroundColor { get; init; } = new(0.05f, 0.04f, 0.16f);
    /// <summary>The ambience's view of its own sky, shown in place of the day's.</summary>
    public required SceneObject lighthouseCamera { get; init; }
    public SceneObject? spotLight { get; init; }
    public SceneObject? bubbleParticle { get; init; }
    /// <summary>The ambient light from above and from below, at intensity 1.</summary>
    public Color ambientSky { get; init; } = new(0.2f, 0.17f, 0.3f);
    public Color ambientGround { get; init; } = new(0.12f, 0.08f, 0.18f);

    public void SetAmbiance()
    {
        SetHalloweenAmbiance();
        spotLight?.SetActive(true);
    }

    public void SetHalloweenAmbiance()
    {
        if (EnvironmentColor.instance.Exists()) EnvironmentColor.instance!.Owner.SetActive(false);
        lighthouseCamera.SetActive(true);
        var scene = Scenes.Active.Environment;
        scene.SkyBackground = false;
        scene.BackgroundColor = backgroundColor;
        scene.FogStart = NoFogStartMetres;
        scene.FogEnd = NoFogEndMetres;
        scene.SkyLight = ambientSky.Scaled(AmbientIntensity);
        scene.GroundLight = ambientGround.Scaled(AmbientIntensity);
    }

    public void StopSpotLight() => spotLight?.SetActive(false);

    public void OpenUnderwaterBubble(bool on) => bubbleParticle?.SetActive(on);
}
