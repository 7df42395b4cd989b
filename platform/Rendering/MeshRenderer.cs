namespace Fandrel.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's place while the object is active.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The shape to draw, or none to draw nothing.</summary>
    public Mesh? Mesh { get; set; }
    /// <summary>How the surface looks, or none to draw nothing.</summary>
    public Material? Material { get; set; }
    /// <summary>
    /// A plainer shape drawn instead of <see cref="Mesh"/> beyond <see cref="FarDistance"/> from the camera, and for
    /// the shadow at any distance; none to always draw <see cref="Mesh"/>.
    /// </summary>
    public Mesh? FarMesh { get; set; }
    /// <summary>The distance from the camera, in world units, beyond which <see cref="FarMesh"/> is drawn.</summary>
    public float FarDistance { get; set; } = 20f;
    /// <summary>Whether this mesh darkens what lies behind it from the sun.</summary>
    public bool CastsShadows { get; set; } = true;
    /// <summary>Whether the mesh is drawn; its object's activity counts too.</summary>
    public bool Enabled { get; set; } = true;
    /// <summary>A colour multiplied into this renderer alone, for flashes and fades without a material of its own.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>A renderer with nothing to draw yet.</summary>
    public MeshRenderer() { }

    /// <summary>A renderer of <paramref name="mesh"/> in <paramref name="material"/>.</summary>
    public MeshRenderer(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }
}
