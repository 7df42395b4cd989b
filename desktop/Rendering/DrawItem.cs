using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Desktop.Rendering;

/// <summary>One mesh to draw this frame with its material, world matrix and tint, and the plainer mesh that casts its shadow.</summary>
readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World, Color Tint, bool CastsShadows, Mesh? ShadowMesh = null)
{
    /// <summary>The mesh the shadow pass draws.</summary>
    public Mesh Caster => ShadowMesh ?? Mesh;
}
