using System.Numerics;

namespace Fandrel.Platform.Rendering;

/// <summary>A scene's light, sky, fog, shadows and background; the main camera's lens is in <see cref="CameraPose"/>.</summary>
public sealed class RenderEnvironment
{
    /// <summary>
    /// The direction the sunlight travels, towards the ground. By default the sun stands ahead and to the right,
    /// so shadows fall back towards the camera where they can be seen.
    /// </summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.3f, -1f, -0.3f));
    /// <summary>The sunlight's colour and strength.</summary>
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);
    /// <summary>Light from above on surfaces that face the sky.</summary>
    public Color SkyLight { get; set; } = new(0.62f, 0.66f, 0.86f);
    /// <summary>Light from below on surfaces that face the ground.</summary>
    public Color GroundLight { get; set; } = new(0.46f, 0.38f, 0.52f);
    /// <summary>The colour distant things fade into; also the sky at the horizon.</summary>
    public Color FogColor { get; set; } = new(0.80f, 0.90f, 1f);
    /// <summary>Distance where fog begins, in world units.</summary>
    public float FogStart { get; set; } = 40f;
    /// <summary>Distance where fog is complete, in world units.</summary>
    public float FogEnd { get; set; } = 160f;
    /// <summary>The sky straight up.</summary>
    public Color SkyTop { get; set; } = new(0.30f, 0.62f, 0.98f);
    /// <summary>What shadowed ground turns towards: a tint, never plain grey.</summary>
    public Color ShadowColor { get; set; } = new(0.42f, 0.33f, 0.70f);
    /// <summary>How much of the way to <see cref="ShadowColor"/> a shadow goes, from 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 0.55f;
    /// <summary>How far in front of the camera shadows are cast, in world units.</summary>
    public float ShadowDistance { get; set; } = 40f;
    /// <summary>The bars beside the canvas when the window is not of its shape.</summary>
    public Color LetterboxColor { get; set; } = new(0.16f, 0.14f, 0.30f);
    /// <summary>Whether the background is the sky gradient; otherwise <see cref="BackgroundColor"/>.</summary>
    public bool SkyBackground { get; set; } = true;
    /// <summary>The background when there is no sky.</summary>
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.15f);
    /// <summary>Whether shadows are drawn at all.</summary>
    public bool Shadows { get; set; } = true;
}
