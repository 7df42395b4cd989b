namespace Fandrel.Platform.Rendering;

/// <summary>What a surface looks like: a shader kind and its colours. Many renderers may share one material.</summary>
public sealed class Material
{
    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; } = "material";
    /// <summary>The shading model.</summary>
    public ShaderKind Shader { get; set; } = ShaderKind.Lit;
    /// <summary>The base colour, multiplied with vertex colours. For a coin, the middle of its ramp; for a pane, its glass.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>The dark end: a coin's shadowed metal, water's deep colour.</summary>
    public Color ShadeColor { get; set; } = Color.Black;
    /// <summary>The bright end: a coin's highlight, a pane's glowing edge, water's shallow colour.</summary>
    public Color HighlightColor { get; set; } = Color.White;
    /// <summary>Light the surface gives off whatever shines on it.</summary>
    public Color Emission { get; set; } = Color.Black;
    /// <summary>The colour of the light that outlines the surface against the sky.</summary>
    public Color RimColor { get; set; } = Color.White;
    /// <summary>How strong that rim light is, 0 for none.</summary>
    public float Rim { get; set; } = 0.35f;
    /// <summary>How the surface mixes with what lies behind it.</summary>
    public BlendMode Blend { get; set; } = BlendMode.Opaque;
    /// <summary>An image multiplied in through the mesh's texture coordinates, or none.</summary>
    public Texture? Texture { get; set; }
    /// <summary>Whether back faces are drawn too.</summary>
    public bool DoubleSided { get; set; }
    /// <summary>Whether shadows darken this surface.</summary>
    public bool ReceivesShadows { get; set; } = true;
    /// <summary>Whether distance fades this surface into the fog colour.</summary>
    public bool Fogged { get; set; } = true;
    /// <summary>Among see-through surfaces at one distance, higher orders draw later, on top.</summary>
    public int SortOrder { get; set; }

    Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>The named numbers a shader reads beyond the common colours ("_Fill", for example).</summary>
    public IReadOnlyDictionary<string, float> Floats => floats;

    /// <summary>The named number <paramref name="name"/>, or <paramref name="fallback"/> while it was never set.</summary>
    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Sets the named number <paramref name="name"/>.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>A copy that can be changed without touching this one.</summary>
    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.floats = new Dictionary<string, float>(floats, StringComparer.Ordinal);
        return copy;
    }
}
